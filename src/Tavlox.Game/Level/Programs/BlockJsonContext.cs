using System.Text.Json.Serialization;

namespace Tavlox.Level;

// Written at build time, so that the first program that a level brings is not held up while the reader of a record is
// worked out by reflection.
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(List<BlockInstance>))]
sealed partial class BlockJsonContext : JsonSerializerContext;
