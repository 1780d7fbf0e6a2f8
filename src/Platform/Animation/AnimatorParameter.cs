namespace Platform.Animation;

/// <summary>One parameter a controller declares: a name, a kind and the value an animator starts with.</summary>
/// <param name="DefaultValue">For bools and triggers, anything but 0 is true; ints are truncated.</param>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
