using Manager.Data;
using Platform;
using Platform.Animation;
using TowerDuelGame.Art;
using TowerDuelGame.Sound;

namespace TowerDuelGame.World;

/// <summary>
/// The explosion a shot leaves where it ends: a burst that sounds and goes after 0.6 s (<c>Boom</c>), which
/// also scatters debris for its first frames (<c>BooPix</c>); each piece drifts and fades (<c>PixMove</c>).
/// </summary>
/// <remarks>
/// Every shot that ends makes one, with a dozen pieces or more, and nothing refers to a finished one (the
/// field list lets go of it as it goes), so both templates reuse destroyed clones.
/// </remarks>
public static class EffectTemplates
{
    public static Template Explosion(Kit kit, AnimatorSet animators)
    {
        var debris = Debris(kit, animators);
        // One list of piece templates for every explosion: the effect only picks from it.
        Template[] pieces = [debris];
        return new Template(SceneNames.BoomItem, scene =>
        {
            var boom = scene.CreateObject(SceneNames.BoomItem);
            Renderers.Add(boom, kit.Clip(ArtNames.ExplosionClip).Frames[0], SortingOrders.Explosion);
            boom.AddComponent<Animator>().Controller = animators.Explosion;
            boom.AddComponent<Boom>().m_ItemDie = kit.Sound(SoundNames.Explosion);
            boom.AddComponent<BooPix>().pixs = pieces;
            return boom;
        })
        { ReusesClones = true };
    }

    private static Template Debris(Kit kit, AnimatorSet animators)
    {
        // Looked up once: the clip's name is built from its number, and a dozen pieces are made per explosion.
        var firstLook = kit.Clip(ArtNames.DebrisClip(1)).Frames[0];
        return new Template("Debris", scene =>
        {
            var piece = scene.CreateObject("Debris");
            Renderers.Add(piece, firstLook, SortingOrders.ExplosionDebris);
            piece.AddComponent<Animator>().Controller = animators.Debris;
            piece.AddComponent<PixMove>();
            return piece;
        })
        { ReusesClones = true };
    }
}
