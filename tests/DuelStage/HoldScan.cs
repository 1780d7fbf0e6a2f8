using System.Globalization;
using System.Text;
using Manager.Data;
using Platform;
using Platform.Backends;
using Platform.Prefs;
using TowerDuelGame;
using TowerDuelGame.Layout;
using TowerDuelGame.World;

namespace DuelStage;

/// <summary>
/// Fires every hold length at every distance and tower height a duel can stand at, with every character,
/// headless, and prints which holds hit: for each character and duel the hit windows (in frames held and in
/// degrees of aim), and a grid of the widest window that is not a near-vertical lob.
/// </summary>
internal static class HoldScan
{
    /// <summary>The distances a later duel stops at, and the tower heights it draws.</summary>
    private static readonly int[] Distances = [2, 3, 4];
    private static readonly int[] Heights = [-2, -1, 0, 1];

    private const float WalkPerFrame = RoleBody.WalkSpeed / GameScene.FrameRate;

    /// <summary>Aims at or above this many degrees count as near-vertical: a lob, not a shot at the enemy.</summary>
    public const float SteepAim = 75f;

    /// <summary>A duel is fair when at least this many hold lengths in a row hit below <see cref="SteepAim"/>.</summary>
    public const int FairWindow = 4;

    /// <summary>The longest hold tried, should a weapon never reach the top.</summary>
    private const int MaxHold = 240;

    /// <summary>Frames a volley has to report its outcome before it counts as lost.</summary>
    private const int VolleyFrames = 600;

    public static void Run(StageOptions options)
    {
        var kit = Kit.Build();
        var roles = options.RoleGiven ? [options.Role] : RoleCatalog.Players.Select(r => r.Number).ToArray();
        var rows = new List<Row>();
        foreach (int role in roles)
            foreach (int distance in Distances)
                foreach (int height in Heights)
                {
                    var hits = new List<bool> { false };
                    var aims = new List<float> { 0f };
                    // Every hold from a tap up to the first one that reaches the top, where longer holds change nothing.
                    for (int hold = 1; hold <= MaxHold; hold++)
                    {
                        // The walk stops in the first frame the character is within the distance, so it stands up to
                        // one frame's walk closer: a hold counts only if it hits from both ends of that stretch.
                        bool far = Fire(kit, role, distance, height, hold, options, out float aim) == true;
                        bool near = Fire(kit, role, distance - WalkPerFrame, height, hold, options, out _) == true;
                        hits.Add(far && near);
                        aims.Add(aim);
                        if (aim >= 90f - 1e-3f) break;
                    }
                    var row = new Row(role, distance, height, [.. hits], [.. aims]);
                    rows.Add(row);
                    Console.WriteLine(row.Describe());
                }
        Console.WriteLine();
        Console.Write(Grid(rows));
    }

    /// <returns>True for a hit, false for a miss, null when the duel never stood or the volley never ended.</returns>
    private static bool? Fire(Kit kit, int role, float distance, int height, int hold, StageOptions options, out float aim)
    {
        aim = float.NaN;
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(GameData.RoleTypeKey, role);
        using var backend = new ScriptedPointer(new HeadlessBackend());
        using var engine = new Engine(backend, prefs, null, options.Seed);
        var flow = DuelSetup.Stage(engine, kit, distance, height);
        if (flow == null) return null;
        if (options.Shotgun) DuelSetup.ArmShotgun(engine.Scene);
        var watch = new BurstWatch(engine.Time);
        watch.Listen();
        engine.RunFrame();
        engine.RunFrame();
        backend.Hold(hold);
        var weapon = engine.Scene.FindWithTag("Player")!.Transform.Find("weapon")!;
        for (int frame = 0; frame < VolleyFrames && watch.Outcome == null; frame++)
        {
            engine.RunFrame();
            // The aim the volley leaves at: where the weapon stood in the last frame the pointer was held.
            if (frame == hold - 1) aim = weapon.LocalEulerAngles.Z;
        }
        return watch.Outcome == null ? null : watch.Outcome == "hit";
    }

    private static string Grid(List<Row> rows)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture,
            $"Widest window of hitting holds below {SteepAim:0}° (frames; '-' none), and the lowest hitting aim:");
        text.Append("role");
        foreach (int d in Distances) foreach (int h in Heights) text.Append(CultureInfo.InvariantCulture, $" | d{d} h{h,2}");
        text.AppendLine();
        foreach (var byRole in rows.GroupBy(r => r.Role))
        {
            text.Append(CultureInfo.InvariantCulture, $"{byRole.Key,4}");
            foreach (var row in byRole)
            {
                int widest = row.WidestBelow(SteepAim);
                string cell = widest == 0 ? "-" : widest.ToString(CultureInfo.InvariantCulture);
                text.Append(CultureInfo.InvariantCulture, $" | {cell,3} {row.LowestAim(),3}");
            }
            text.AppendLine();
        }
        int fair = rows.Count(r => r.WidestBelow(SteepAim) >= FairWindow);
        text.AppendLine(CultureInfo.InvariantCulture,
            $"fair duels (a window of {FairWindow} or more holds below {SteepAim:0}°): {fair} of {rows.Count}");
        return text.ToString();
    }

    /// <summary>One character at one duel: which hold lengths hit.</summary>
    /// <param name="Aims">The aim each hold left at, in degrees, as the weapon stood at the release.</param>
    private sealed record Row(int Role, int Distance, int Height, bool[] Hits, float[] Aims)
    {
        public float AimOf(int hold) => Aims[hold];

        public IEnumerable<(int From, int To)> Windows()
        {
            int start = -1;
            for (int hold = 1; hold <= Hits.Length; hold++)
            {
                bool hit = hold < Hits.Length && Hits[hold];
                if (hit && start < 0) start = hold;
                if (!hit && start >= 0)
                {
                    yield return (start, hold - 1);
                    start = -1;
                }
            }
        }

        /// <summary>The most consecutive hitting holds whose aims all lie below <paramref name="steep"/> degrees.</summary>
        public int WidestBelow(float steep)
        {
            int widest = 0, run = 0;
            for (int hold = 1; hold < Hits.Length; hold++)
            {
                run = Hits[hold] && AimOf(hold) < steep ? run + 1 : 0;
                widest = Math.Max(widest, run);
            }
            return widest;
        }

        public string LowestAim()
        {
            for (int hold = 1; hold < Hits.Length; hold++)
                if (Hits[hold]) return AimOf(hold).ToString("0", CultureInfo.InvariantCulture) + "°";
            return "-";
        }

        public string Describe()
        {
            var windows = Windows().Select(w => string.Create(CultureInfo.InvariantCulture,
                $"{w.From}-{w.To} ({AimOf(w.From):0}-{AimOf(w.To):0}°)"));
            string list = string.Join(", ", windows);
            return string.Create(CultureInfo.InvariantCulture,
                $"role {Role,2} distance {Distance} height {Height,2}: {(list.Length == 0 ? "no hit" : list)}");
        }
    }
}
