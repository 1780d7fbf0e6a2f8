namespace Platform;

/// <summary>
/// Marks a component's buffer that survives the reset of a reused clone's component, so the next life does not
/// allocate it again. Only for buffers the component fills afresh before it reads them.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnReuseAttribute : Attribute;
