using System.Globalization;

namespace DuelStage;

/// <summary>What to stage: which character, how far from which tower, on which scenery, and what to do there.</summary>
internal sealed class StageOptions
{
    public int Role { get; private set; } = 1;

    /// <summary>A scan covers only the character named with --role; without it, all of them.</summary>
    public bool RoleGiven { get; private set; }

    /// <summary>The drawn tower height of a later duel, −2 (lowest) to 1 (highest).</summary>
    public int TowerHeight { get; private set; } = -2;

    /// <summary>How far ahead of the character the tower stands: a later duel stops within 2 to 4 units.</summary>
    public float Distance { get; private set; } = 3f;

    /// <summary>The scenery's background set, 1 to 4; 0 keeps what the run drew.</summary>
    public int Background { get; private set; }

    public bool Shield { get; private set; }

    /// <summary>Arms the shotgun before the hold, so the volley is a series of three.</summary>
    public bool Shotgun { get; private set; }

    /// <summary>Frames to hold fire once the duel stands; 0 fires nothing.</summary>
    public int Hold { get; private set; }

    /// <summary>Frames after the first burst at which the picture is taken; negative waits for the frame count.</summary>
    public int AfterBurst { get; private set; } = -1;

    public int Frames { get; private set; } = 30;

    public string Screenshot { get; private set; } = "stage.png";

    public bool Colliders { get; private set; } = true;

    public int Seed { get; private set; } = 1;

    /// <summary>No window: the same frames as fast as they run, for scanning holds before looking at a few.</summary>
    public bool Headless { get; private set; }

    /// <summary>Fires every hold at every distance and height, headless, and prints the table of hits.</summary>
    public bool Scan { get; private set; }

    public static StageOptions Parse(string[] args)
    {
        var options = new StageOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--role": options.Role = Int(value); options.RoleGiven = true; i++; break;
                case "--tower": options.TowerHeight = Int(value); i++; break;
                case "--distance": options.Distance = float.Parse(value, CultureInfo.InvariantCulture); i++; break;
                case "--background": options.Background = Int(value); i++; break;
                case "--hold": options.Hold = Int(value); i++; break;
                case "--after-burst": options.AfterBurst = Int(value); i++; break;
                case "--frames": options.Frames = Int(value); i++; break;
                case "--screenshot": options.Screenshot = value; i++; break;
                case "--seed": options.Seed = Int(value); i++; break;
                case "--shield": options.Shield = true; break;
                case "--shotgun": options.Shotgun = true; break;
                case "--no-colliders": options.Colliders = false; break;
                case "--headless": options.Headless = true; break;
                case "--scan": options.Scan = true; break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return options;
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
