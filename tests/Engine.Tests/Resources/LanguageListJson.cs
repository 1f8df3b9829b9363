using System.Text.Json.Serialization;

namespace Playroom.Engine.Tests.Resources;

/// <summary>The shape of the game's language list, read through a source-generated contract.</summary>
public sealed record LanguageList(string[] Data);

[JsonSerializable(typeof(LanguageList))]
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
public sealed partial class LanguageListJson : JsonSerializerContext;
