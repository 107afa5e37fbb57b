using System.Text.Json;
using System.Text.Json.Serialization;
using Screens.Hub;
using Screens.Slots;

namespace Screens.Common;

/// <summary>
/// The readers of the content files, made when the program is compiled rather than by reflection
/// when a file is first read (that took a good part of every start). The options are those of
/// <see cref="ContentLoader"/>; a file shape not listed here is still read, by reflection.
/// </summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SlotLobbyContent.LobbyFile))]
[JsonSerializable(typeof(SlotMachineFile))]
[JsonSerializable(typeof(SlotWheelContent.WheelFile))]
[JsonSerializable(typeof(SlotShopContent.ShopFile), TypeInfoPropertyName = "SlotShopFile")]
[JsonSerializable(typeof(SlotJackpotWindows.WindowsFile))]
[JsonSerializable(typeof(SlotDailyRewardContent.RewardFile))]
[JsonSerializable(typeof(CharacterLooks.LooksFile))]
[JsonSerializable(typeof(HubShopContent.ShopFile), TypeInfoPropertyName = "HubShopFile")]
[JsonSerializable(typeof(HubHomeContent.HomeFile))]
[JsonSerializable(typeof(MissionsContent.MissionsFile))]
internal sealed partial class ContentJson : JsonSerializerContext;
