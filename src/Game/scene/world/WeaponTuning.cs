namespace TowerDuelGame.World;

/// <summary>
/// How one kind of weapon fires: the operation the character's attack is bound to, and its launch values. A
/// value, so building a character allocates none.
/// </summary>
/// <param name="Pattern">The fire operation.</param>
/// <param name="Power">Launch speed of its shots, units per second.</param>
/// <param name="Gravity">Pull on its shots, units per second² (negative pulls down).</param>
/// <param name="AngleSpeed">Degrees the weapon rises per frame while the button is held.</param>
public readonly record struct WeaponTuning(FirePattern Pattern, float Power, float Gravity, float AngleSpeed)
{
    /// <summary>
    /// The aim picture of patterns two, four and five fills and drains through its material; the others show
    /// and hide it, so it starts hidden.
    /// </summary>
    public bool FillsAimPicture => Pattern is FirePattern.Two or FirePattern.Four or FirePattern.Five;
}
