namespace Platform;

/// <summary>
/// Marks a component's field that keeps its value when a reused clone's component is reset, so the next life
/// does not allocate it again: a buffer, a delegate to the component's own method, an event whose listeners the
/// template binds afresh. The field is put back before the constructor runs and again after it. An
/// initialiser that allocates would so allocate for nothing, and one that sets the field hides the kept value
/// from the constructor's body: give the field no initialiser when the constructor makes it (when it is still
/// null) or empties it; otherwise make it on first use.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptOnReuseAttribute : Attribute;
