/*
 * Each method builds a fresh record and sends nothing; GameManager.Send later fills the shared
 * record from it. That record keeps whatever a request leaves unset, so the zeros written out here
 * replace values left by an earlier request.
 */
namespace Fivefold.Game;

// The requests of the log-in, in the order in which it sends them.
public static partial class Requests
{
    public const int RaidBoards = 901, MarathonBoards = 911;

    /// <summary>The action type with which runes and relics are listed rather than changed.</summary>
    public const int ListOnly = 1;

    private const int HeroShop = 1, AllMasterData = 2, TowerOfflineGains = 17, LearntPassives = 11;

    public static ApiCallData LoginPlayer() => new(Api.LoginPlayer);

    /// <summary>
    /// The sender passed along with it steers the log-in: AccountLoaded runs for AfterLogin,
    /// AfterSetChar and EndCartoon, while gm.userInfo is replaced whoever asked.
    /// </summary>
    public static ApiCallData GetUserInfo() => new(Api.GetUserInfo);

    public static ApiCallData SetLanguage(string code) =>
        SetServerUpdate(ServerUpdate.SetLanguage).Fill(new() { value5 = code, value6 = "" });

    public static ApiCallData GetMineData() => new(Api.GetMineData);

    public static ApiCallData GetHeroShop() => new(Api.GetStoreItem) { type = HeroShop };

    public static ApiCallData GetAllItems() => new(Api.GetCharacterItem) { charSeq = 0, itemSeq = 0 };

    public static ApiCallData GetAllSkills() => new(Api.GetCharacterSkill) { charSeq = 0 };

    /// <summary>
    /// MasterDataLoaded reads one reply and goes straight on to the next step, so all the rows must
    /// fit on this single page.
    /// </summary>
    public static ApiCallData GetMasterData() =>
        new(Api.GetGlobalDefine) { actionType = AllMasterData, pageNum = 1, pageSize = 1_000_000 };

    public static ApiCallData GetRunes() => new(Api.SetRuneAction) { actionType = ListOnly, charType = 0, runeCode = 0 };

    public static ApiCallData GetRelics() => new(Api.SetRelicItemAction) { actionType = ListOnly, itemSeq = 0 };

    public static ApiCallData GetTowerOfflineGains() =>
        new(Api.SetInfiniteTowerActionController) { actionType = TowerOfflineGains, value = "" };

    public static ApiCallData GetPassives() =>
        new(Api.SetPSTAction) { actionType = LearntPassives, targetUserSeq = 0, row = 0, column = 0 };
}
