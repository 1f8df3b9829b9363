namespace Playroom.AdServer.Forms;

/// <summary>The named text fields of a request's form, in the order they arrived.</summary>
internal sealed class FormFields
{
    readonly Dictionary<string, string> _first = new(StringComparer.Ordinal);

    public FormFields(IReadOnlyList<(string Name, string Value)> fields)
    {
        All = fields;
        foreach (var (name, value) in fields) _first.TryAdd(name, value);
    }

    public IReadOnlyList<(string Name, string Value)> All { get; }

    /// <summary>The first value of a field sent more than once (the init form's two "Test" fields), or null when absent.</summary>
    public string? First(string name) => _first.GetValueOrDefault(name);
}
