/*
 * Maps a body build to the fixed torso, leg and head sizes of its figure.
 */
namespace TowerDuelGame.Art;

/// <summary>The proportions of a build on the character frame, in frame pixels.</summary>
public readonly record struct BodyLayout(int TorsoWidth, int TorsoHeight, int LegLength, float HeadRadiusX,
    float HeadRadiusY)
{
    /// <summary>
    /// Torso plus legs gives 15 rows for Tall, 12 for Normal and 10 for Small; a value outside the
    /// enum throws.
    /// </summary>
    public static BodyLayout For(BodyBuild build) => build switch
    {
        BodyBuild.Slim => new BodyLayout(6, 7, 5, 5.5f, 5f),
        BodyBuild.Stocky => new BodyLayout(10, 7, 4, 6f, 5.5f),
        BodyBuild.Tall => new BodyLayout(8, 8, 7, 5.5f, 5f),
        BodyBuild.Small => new BodyLayout(7, 6, 4, 6f, 5.5f),
        BodyBuild.Normal => new BodyLayout(8, 7, 5, 5.5f, 5f),
        _ => throw new ArgumentOutOfRangeException(nameof(build), build, "No proportions are set for this build."),
    };
}
