namespace Platform;

/// <summary>
/// Marks an engine component's field that keeps its value when a reused clone's component is reset, so the next
/// life does not allocate it again: a buffer the component sizes afresh each life. A kept reference costs nothing; a kept value is boxed on its way through.
/// The field is put back before the constructor runs and again after it, so give it an initialiser that does
/// not allocate (an empty array) and let the component grow it on use.
/// </summary>
/// <remarks>
/// Engine-only: game components are written as if every clone were new, and the things a game component of a
/// reused clone would otherwise make each life (delegates to its own methods, lists) have allocation-free forms
/// of their own (<see cref="Component.Invoke{TSelf}"/>, fixed-size buffers).
/// </remarks>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnReuseAttribute : Attribute;
