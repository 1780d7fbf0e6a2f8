using Platform;
using Platform.Physics;
using TowerDuelGame.Art;

namespace TowerDuelGame.World;

/// <summary>
/// The two pieces a dying character breaks into (its head and its body), flung by <c>PixDie</c> and left to
/// bounce on the floor until they go. Every death makes two and the field list lets go of them as they go,
/// so the templates reuse destroyed clones.
/// </summary>
public static class DebrisTemplates
{
    /// <summary>
    /// Light enough that the death's small fling (a force of 10 to 15 for one step) throws the piece a little
    /// way up; at the ordinary mass of 1 it would hardly leave the ground.
    /// </summary>
    private const float PieceMass = 0.1f;

    /// <summary>The part of a piece's picture that counts as solid; its ragged edge is left out.</summary>
    private const float SolidPart = 0.8f;

    public static Template[] ForRole(Kit kit, string roleName) =>
        [Piece(kit, roleName, 0), Piece(kit, roleName, 1)];

    private static Template Piece(Kit kit, string roleName, int index)
    {
        string name = ArtNames.RolePiece(roleName, index);
        return new Template(name, scene =>
        {
            var sprite = kit.Sprite(name);
            var piece = scene.CreateObject(name);
            Renderers.Add(piece, sprite, SortingOrders.Debris);
            piece.AddComponent<RigidBody>().Mass = PieceMass;
            piece.AddComponent<BoxCollider>().Size = sprite.WorldSize * SolidPart;
            piece.AddComponent<PixDie>();
            return piece;
        })
        { ReusesClones = true };
    }
}
