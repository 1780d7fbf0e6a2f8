using TowerDuelGame.Assets;

namespace TowerDuel.Bench;

/// <summary>Time to generate the whole art and sound kit, as the game does once at start-up.</summary>
public static class KitSuite
{
    public static void Run()
    {
        // Warm-up builds let the JIT settle so the figure is the steady cost, not compilation.
        for (int i = 0; i < 3; i++) Kit.Build();
        double[] micros = Measure.SampleMicroseconds(9, () => Kit.Build());
        Measure.Print("kit_ms", Measure.Median(micros) / 1000.0, "ms");
    }
}
