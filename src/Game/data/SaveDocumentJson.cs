using System.Text.Json.Serialization;

namespace Game.Data;

// The autosave looks at the document every second; a generated writer makes that look allocation-free.
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Serialization)]
[JsonSerializable(typeof(GameData))]
internal sealed partial class SaveDocumentJson : JsonSerializerContext;
