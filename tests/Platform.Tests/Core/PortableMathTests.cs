using System.Text.RegularExpressions;
using Platform;

namespace Platform.Tests.Core;

/// <summary>
/// The game's own sine, cosine and arctangent: as close to the true values as the runtime's, the C library's
/// rules for zeros and infinities, and the very same bits on every machine, pinned here by a digest of a sweep.
/// </summary>
public sealed partial class PortableMathTests
{
    // Angles the game meets (a few turns either way) and a few beyond.
    private static IEnumerable<float> Sweep()
    {
        for (int i = -40_000; i <= 40_000; i++) yield return i * 0.00123f;
        yield return 1e5f;
        yield return -3e4f;
    }

    [Fact]
    public void Sine_and_cosine_are_within_one_float_step_of_the_true_values()
    {
        foreach (float x in Sweep())
        {
            AssertClose(Math.Sin(x), PortableMath.Sin(x), x);
            AssertClose(Math.Cos(x), PortableMath.Cos(x), x);
        }
    }

    [Fact]
    public void Arctangents_are_within_one_float_step_of_the_true_values()
    {
        foreach (float x in Sweep())
        {
            AssertClose(Math.Atan(x * 10f), PortableMath.Atan(x * 10f), x);
            AssertClose(Math.Atan2(x, 1.7f), PortableMath.Atan2(x, 1.7f), x);
            AssertClose(Math.Atan2(-1.3f, x), PortableMath.Atan2(-1.3f, x), x);
            AssertClose(Math.Atan2(x, -x * 0.5f - 0.1f), PortableMath.Atan2(x, -x * 0.5f - 0.1f), x);
        }
    }

    public static TheoryData<float, float> Edges => new()
    {
        { 0f, 1f }, { -0f, 1f }, { 0f, -1f }, { -0f, -1f }, { 0f, 0f }, { -0f, -0f }, { 1f, 0f }, { -1f, 0f },
        { float.PositiveInfinity, 1f }, { 1f, float.NegativeInfinity }, { float.NegativeInfinity, float.PositiveInfinity },
        { float.NaN, 1f }, { 1f, float.NaN },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Zeros_infinities_and_not_a_number_follow_the_C_rules(float y, float x)
    {
        Assert.Equal(BitConverter.SingleToInt32Bits((float)Math.Atan2(y, x)), BitConverter.SingleToInt32Bits(PortableMath.Atan2(y, x)));
    }

    [Fact]
    public void Special_arguments_of_sine_and_cosine()
    {
        Assert.Equal(1f, PortableMath.Cos(0f));
        Assert.True(float.IsNegative(PortableMath.Sin(-0f)));
        Assert.True(float.IsNaN(PortableMath.Sin(float.PositiveInfinity)));
        Assert.True(float.IsNaN(PortableMath.Cos(float.NaN)));
    }

    // The digest of every result of the sweep, taken on Linux x64. A different figure on any machine means the
    // maths is not the same there, and replays recorded elsewhere would part from it.
    [Fact]
    [Trait("Decision", "portable-maths-for-play")]
    public void Every_result_has_the_same_bits_on_every_machine()
    {
        ulong hash = 14695981039346656037UL;
        foreach (float x in Sweep())
        {
            hash = Mix(hash, PortableMath.Sin(x));
            hash = Mix(hash, PortableMath.Cos(x));
            hash = Mix(hash, PortableMath.Atan(x * 10f));
            hash = Mix(hash, PortableMath.Atan2(x, -1.3f));
        }

        Assert.Equal(PinnedDigest, hash);
    }

    private const ulong PinnedDigest = 15632089260389208913UL;

    [Fact]
    public void A_blend_rounds_after_each_step_as_written()
    {
        float a = 0.1f, b = 0.7f, t = 0.3f;
        float product = (b - a) * t;
        Assert.Equal(a + product, PortableMath.Lerp(a, b, t));
        Assert.Equal(new System.Numerics.Vector2(a + product, b + (a - b) * t), PortableMath.Lerp(new System.Numerics.Vector2(a, b), new System.Numerics.Vector2(b, a), t));
    }

    // Whatever can change what happens in play takes its turns and blends from PortableMath: the runtime's
    // transcendental functions and vector blends differ between machines. Drawing the kit and mixing sound may.
    [Fact]
    [Trait("Decision", "portable-maths-for-play")]
    public void Play_code_uses_no_machine_dependent_maths()
    {
        string root = RepositoryRoot();
        string[] exempt = ["src/Game/scene/art/", "src/Game/scene/sound/", "src/Platform/Audio/", "src/Platform/Graphics/ColliderOverlay.cs"];
        var offenders = new List<string>();
        foreach (string folder in (string[])["src/Game", "src/Platform"])
        {
            foreach (string file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                if (relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal)) continue;
                if (exempt.Any(relative.StartsWith) || relative.EndsWith("PortableMath.cs", StringComparison.Ordinal)) continue;
                string[] lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    if (MachineMaths().IsMatch(lines[i])) offenders.Add($"{relative}:{i + 1}: {lines[i].Trim()}");
                }
            }
        }

        Assert.Empty(offenders);
    }

    [GeneratedRegex(@"\bMathF?\.(Sin|Cos|Tan|Asin|Acos|Atan2?|SinCos|Exp|Log|Pow|FusedMultiplyAdd)\(|\bVector[234]\.(Lerp|Transform)\(|\bMatrix3x2\b|MultiplyAdd")]
    private static partial Regex MachineMaths();

    private static ulong Mix(ulong hash, float value)
    {
        uint bits = (uint)BitConverter.SingleToInt32Bits(value);
        for (int i = 0; i < 4; i++, bits >>= 8) hash = (hash ^ (bits & 0xFF)) * 1099511628211UL;
        return hash;
    }

    private static void AssertClose(double truth, float ours, float x)
    {
        float step = MathF.Max(MathF.BitIncrement(MathF.Abs((float)truth)) - MathF.Abs((float)truth), float.Epsilon);
        Assert.True(Math.Abs(ours - truth) <= step, $"at {x:R}: {ours:R} against {truth:R}");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TowerDuel.slnx"))) return folder.FullName;
        }
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
