namespace Manager.Event;

/// <summary>
/// The first element of an <c>Audio_Playclip</c> pair: which source plays the clip. The audio manager switches the
/// background music to a clip sent on <see cref="Music"/> and plays one sent on <see cref="Effects"/> over
/// whatever the effects source already plays.
/// </summary>
public static class AudioChannels
{
    public const int Music = 1;
    public const int Effects = 2;
}
