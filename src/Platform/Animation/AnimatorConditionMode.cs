namespace Platform.Animation;

/// <summary>How a transition condition compares its parameter with its threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,

    /// <summary>A bool or trigger is not set.</summary>
    IfNot,

    Greater,
    Less,

    /// <summary>An integer (or, failing one of that name, a float) equals the threshold.</summary>
    Equals,

    NotEqual,
}
