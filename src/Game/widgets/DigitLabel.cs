using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework.Scene;

namespace Playroom.Game.Widgets;

/// <summary>
/// A number drawn in the game's big round digit pictures ("ui/digits/0" … "9"), centred on its
/// object. The arcade games show their score and countdown with it: a number, unlike a text, is
/// laid out again every second without making a string.
/// <code>
/// var label = DigitLabel.Add(parent, "Value", Vector3.Zero, order: 60, layer: RenderLayer.UI);
/// label.SetValue(7, 3);   // shows 007
/// </code>
/// </summary>
public sealed class DigitLabel : Component
{
    /// <summary>Digits the label can show: more than any score or countdown reaches.</summary>
    public const int MaxDigits = 6;

    /// <summary>How far digits overlap their neighbours, as a part of their width: the outlines touch.</summary>
    public const float Overlap = 0.12f;

    public List<Sprite> _digitSprites = [];
    public List<SpriteRenderer> _renderers = [];

    int _value;
    int _minDigits = 1;

    /// <summary>The digits as shown, for the log and tests.</summary>
    public string Text => _value.ToString("D" + _minDigits, System.Globalization.CultureInfo.InvariantCulture);

    public int Value => _value;

    /// <summary>Shows <paramref name="value"/> with at least <paramref name="minDigits"/> digits, zero-padded (7 with 3 is 007); below 0 shows 0.</summary>
    public void SetValue(int value, int minDigits)
    {
        _value = Math.Max(0, value);
        _minDigits = Math.Clamp(minDigits, 1, _renderers.Count);
        var count = Math.Clamp(DigitCount(_value), _minDigits, _renderers.Count);
        var width = 0f;
        var rest = _value;
        for (var i = count - 1; i >= 0; i--)
        {
            var renderer = _renderers[i];
            renderer.Sprite = _digitSprites.Count == 10 ? _digitSprites[rest % 10] : null;
            renderer.Enabled = true;
            rest /= 10;
            width += Advance(renderer);
        }
        for (var i = count; i < _renderers.Count; i++) _renderers[i].Enabled = false;
        var x = -width / 2f;
        for (var i = 0; i < count; i++)
        {
            var renderer = _renderers[i];
            var advance = Advance(renderer);
            renderer.Transform.LocalPosition = new Vector3(x + advance / 2f, 0f, 0f);
            x += advance;
        }
    }

    /// <summary>A label of <see cref="MaxDigits"/> digit sprites under a new object, showing 0.</summary>
    public static DigitLabel Add(SceneObject parent, string name, Vector3 position, int order, int layer = RenderLayer.Default)
    {
        var world = parent.World;
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<DigitLabel>();
        for (var digit = 0; digit < 10; digit++)
        {
            if (ScenePictures.Load(world, "ui/digits/" + digit) is { } sprite) label._digitSprites.Add(sprite);
        }
        for (var i = 0; i < MaxDigits; i++)
        {
            var renderer = world.CreateObject("Digit" + i, obj).AddComponent<SpriteRenderer>();
            renderer.SortingOrder = order;
            renderer.Layer = layer;
            label._renderers.Add(renderer);
        }
        label.SetValue(0, 1);
        return label;
    }

    static float Advance(SpriteRenderer renderer) => (renderer.Sprite?.Size.X ?? 0f) * (1f - Overlap);

    static int DigitCount(int value)
    {
        var count = 1;
        for (; value >= 10; value /= 10) count++;
        return count;
    }
}
