using System.Text.Json.Serialization;

namespace Vistoran.Core;

/// <summary>Every record that travels as a JSON text of its own. The records inside these need no entry.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, Converters = [typeof(FiniteNumberConverter)])]
[JsonSerializable(typeof(AppUser))]
[JsonSerializable(typeof(ArtifactResponse))]
[JsonSerializable(typeof(ChatMessage))]
[JsonSerializable(typeof(ColorThemeData))]
[JsonSerializable(typeof(ExhibitionData))]
[JsonSerializable(typeof(ExhibitionsResponse))]
[JsonSerializable(typeof(IncomingNetworkMovementMessage))]
[JsonSerializable(typeof(IncomingSpawnMessage))]
[JsonSerializable(typeof(InteractionData[]))]
[JsonSerializable(typeof(LoginResponse))]
[JsonSerializable(typeof(OutgoingNetworkMovementMessage))]
[JsonSerializable(typeof(TokenInfo))]
[JsonSerializable(typeof(VideoMessage))]
[JsonSerializable(typeof(WallSideProperties))]
internal sealed partial class RecordContext : JsonSerializerContext;
