using System.Numerics;
using Manager.Data;
using Platform;
using TowerDuelGame.Art;

namespace TowerDuelGame.World;

/// <summary>A few clouds over the far scenery; during a duel they drift left and come round again from the right.</summary>
public static class Clouds
{
    // Spread over the upper sky, away from the arcs near the towers.
    private static readonly Vector2[] Places = [new(-1.8f, 3.7f), new(0.9f, 2.7f), new(2.6f, 4.1f), new(-0.4f, 1.9f)];

    public static void Build(Scene scene, Kit kit)
    {
        for (int i = 0; i < Places.Length; i++)
        {
            var cloud = scene.CreateObject("Cloud" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            cloud.Tag = GameData.cloud;
            cloud.Transform.Position = new Vector3(Places[i], 0f);
            Renderers.Add(cloud, kit.Sprite(ArtNames.Cloud(i % 3 + 1)), SortingOrders.Clouds);
            cloud.AddComponent<Cloud>();
        }
    }
}
