using System.Text.Json.Serialization;

namespace Playtrain.Desktop;

/// <summary>The report's writer, generated at build time (no reflection, so a natively compiled build has it too).</summary>
[JsonSerializable(typeof(FrameReport))]
internal sealed partial class FrameReportJson : JsonSerializerContext;
