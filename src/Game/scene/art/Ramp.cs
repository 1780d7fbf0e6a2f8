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

    public Color32 Darkest => _shades[0];
    public Color32 Lightest => _shades[^1];

    /// <summary>The middle shade: the flat colour of a surface before light and shadow are added.</summary>
    public Color32 Base => _shades[_shades.Length / 2];

    /// <summary>Shade for a light level from 0 (in shadow) to 1 (facing the light).</summary>
    public Color32 At(float light)
    {
        int index = (int)MathF.Floor(Math.Clamp(light, 0f, 0.999f) * _shades.Length);
        return _shades[index];
    }

    public IReadOnlyList<Color32> Shades => _shades;
}
