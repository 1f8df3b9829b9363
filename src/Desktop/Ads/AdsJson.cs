using System.Text.Json.Serialization;

namespace Playroom.Desktop.Ads;

/// <summary>The plugin's JSON: its configuration (with comments), the rule data it is given, and its own settings file.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true, WriteIndented = true)]
[JsonSerializable(typeof(AdsPluginConfig))]
[JsonSerializable(typeof(CrossBlockData))]
[JsonSerializable(typeof(GameTopRuleData))]
[JsonSerializable(typeof(PluginSettingsData))]
internal sealed partial class AdsJson : JsonSerializerContext;
