using System.Text.Json;
using System.Text.Json.Serialization;

namespace Playtrain.Game.Localization;

/// <summary>
/// The language file's reader, generated at build time: no reflection at run time, so it works in a natively
/// compiled build too. Comments and trailing commas are allowed, as hand-edited files have them.
/// </summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(LocalizationData))]
internal sealed partial class LanguageFileJson : JsonSerializerContext;
