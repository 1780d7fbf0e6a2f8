using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>A run of palette colours from shadow to highlight, the unit in which every shape is shaded.</summary>
public sealed class Ramp
{
    private readonly Color32[] _shades;

    public Ramp(params uint[] hexShades)
    {
        if (hexShades.Length == 0) throw new ArgumentException("A ramp needs at least one shade.", nameof(hexShades));
        _shades = new Color32[hexShades.Length];
        for (int i = 0; i < hexShades.Length; i++) _shades[i] = Color32.FromHex(hexShades[i]);
    }

    public int Count => _shades.Length;

    /// <summary>Shade by index, clamped, so painters can push a tone darker or lighter without range checks.</summary>
    public Color32 this[int index] => _shades[Math.Clamp(index, 0, _shades.Length - 1)];

    public IReadOnlyList<Color32> Shades => _shades;
}
