namespace Playroom.Engine.Rendering;

/// <summary>Names of the 32 render layers, so scene set-up can say "UI" instead of 5.</summary>
public sealed class LayerNames
{
    readonly string[] _names = new string[LayerMask.LayerCount];

    internal LayerNames()
    {
        Array.Fill(_names, "");
        _names[RenderLayer.Default] = "Default";
        _names[RenderLayer.UI] = "UI";
    }

    /// <summary>The layer's name; "" for an unnamed or invalid layer.</summary>
    public string this[int layer] => LayerMask.IsValidLayer(layer) ? _names[layer] : "";

    /// <summary>Names a layer; false (and nothing changes) for an invalid layer.</summary>
    public bool SetName(int layer, string name)
    {
        if (!LayerMask.IsValidLayer(layer)) return false;
        _names[layer] = name;
        return true;
    }

    /// <summary>The layer with this name, or −1.</summary>
    public int IndexOf(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(_names, name);

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public LayerMask MaskOf(params ReadOnlySpan<string> names)
    {
        var mask = LayerMask.Nothing;
        foreach (var name in names) mask = mask.With(IndexOf(name));
        return mask;
    }
}
