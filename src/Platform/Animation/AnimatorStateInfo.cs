namespace Platform.Animation;

/// <summary>Where an animator is on its one layer: the state's name and how many passes of its clip have played.</summary>
/// <param name="NormalizedTime">1 is one whole pass; it goes on past 1 (a clip that does not loop holds its last frame) and below 0 when played backwards.</param>
/// <param name="Length">Seconds of one pass at speed 1.</param>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
