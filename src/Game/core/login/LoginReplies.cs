namespace Fivefold.Game;

/// <summary>The log-in chain: each reply fills a part of the player's state and asks for the next.</summary>
public sealed class LoginReplies : Replies
{
    private const int BoardRows = 100, NewestNotices = 3;

    protected override void Register()
    {
        KeepWhoeverAsked();

        On<GetVersionClass>(Api.GetVersion)
            .Do(store => gm.callApi.CompareVersion(store.versionInfoList.FirstOrDefault()?.version));
        On<LoginPlayerClass>(Api.LoginPlayer).Do(LoggedIn);
        On<LoginPlayerClass>(Api.LoginPlayer).Refused(OfferNewStart, ErrorCode.UnknownAccount);
        On<SetCharacterReturn>(Api.SetCharacter).For(CharacterAction.FirstHero).When(_ => !gm.prefs[Pref.FirstHeroMade])
            .WithoutResources().Do(_ => FirstHeroMade());
        On<UserInfoClass>(Api.GetUserInfo).From(Sender.AfterLogin, Sender.AfterSetChar, Sender.EndCartoon).Do(AccountLoaded);
        On(UpdateRoute.Language).WithoutResources().Do(_ => Send(Requests.GetMineData()));
        On<MineInfo>(Api.GetMineData).Do(mine =>
        {
            gm.KeepMine(mine);
            Next(Requests.SetMineData(MineAction.AskBonus));
        });
        On<SetMineDataInfo>(Api.SetMineData).For(MineAction.AskBonus).WithoutResources().Do(mine =>
        {
            gm.KeepMineBonus(mine.bonusCode);
            Next(Requests.GetHeroShop());
        });
        On<StoreItemList>(Api.GetStoreItem).Do(shop =>
        {
            gm.storeItemInfo = shop;
            Next(Requests.GetAllItems(), Sender.AllItems);
        });
        On<HeroItemList>(Api.GetCharacterItem).When(request => request.itemSeq == 0).Do(items =>
        {
            gm.KeepItems(items);
            Next(Requests.GetAllSkills(), Sender.Loading);
        });
        On<SkillInfoReturn>(Api.GetCharacterSkill).From(Sender.Loading).Do(skills =>
        {
            gm.allHeroSkills = skills.skillInfoList;
            Next(Requests.GetMasterData());
        });
        On<GlobalDefine>(Api.GetGlobalDefine).From(Sender.Loading).Do(MasterDataLoaded);
        On(UpdateRoute.Loading).Do(gains =>
        {
            gm.KeepOfflineGains(gains);
            Next(Requests.GetCommonList(Requests.RaidBoards, BoardRows), step: "loading EXP Request");
        });
        On<CommonListData>(Api.GetCommonList).For(Requests.RaidBoards).Do(boards =>
        {
            gm.callApi.GetRaidMapData(boards.commonList);
            Next(Requests.GetCommonList(Requests.MarathonBoards, BoardRows), step: "Get Common List 901");
        });
        On<CommonListData>(Api.GetCommonList).For(Requests.MarathonBoards).Do(boards =>
        {
            gm.callApi.GetMaratonMapData(boards.commonList);
            Next(Requests.GetRunes(), Sender.AllRunes, "Get Common List 911");
        });
        On<UmulDataInfo>(Api.SetRuneAction).For(Requests.ListOnly).Do(runes =>
        {
            gm.callApi.SetUmulData(runes.runeInfo);
            Next(Requests.GetRelics(), Sender.Loading);
        });
        On<UmulData>(Api.SetRelicItemAction).From(Sender.Loading).For(Requests.ListOnly)
            .Do(_ => Next(Requests.GetBoardList(BoardType.Notices, NewestNotices), step: "UmulGetData"));
        On<MailList>(Api.GetBoardList).From(Sender.Loading).When(request => request.boardType == BoardType.Notices).Do(notices =>
        {
            gm.newsListLastSeq = notices.listInfo.FirstOrDefault()?.seq ?? "0";
            gm.callApi.GetTipList(notices);
            Next(Requests.GetTowerOfflineGains(), step: "RankPop");
        });
        On<EndlessTowerInfo>(Api.SetInfiniteTowerActionController).From(Sender.Loading).Do(_ => Next(Requests.GetPassives()));
        On<PassiveSillInfo>(Api.SetPSTAction).From(Sender.Loading).WithoutResources().Do(PassivesLoaded);
    }

    /// <summary>These replies bring state that is kept at any time, not only during the log-in.</summary>
    private void KeepWhoeverAsked()
    {
        On<UserInfoClass>(Api.GetUserInfo).Always(user => gm.userInfo = user);
        On<EndlessTowerInfo>(Api.SetInfiniteTowerActionController).Always(tower => gm.endlessInfo = tower);
        On<UmulData>(Api.SetRelicItemAction).Always(relics =>
        {
            gm.userInfo.umulSlotAmount = relics.slotAmount;
            gm.KeepRelics(relics.relicItemList);
        });
    }

    /// <param name="step">How the log names the step that has ended, when not by its action.</param>
    private void Next(ApiCallData request, string? sender = null, string? step = null)
    {
        gm.CheckNowLoadingCount(step ?? Request.apiType);
        Send(request, sender);
    }

    private void LoggedIn(LoginPlayerClass login)
    {
        Screen<PopDownLoad>()?.OffThisPanel();
        gm.CheckNowLoadingCount(Api.LoginPlayer);
        gm.sToken = login.token;
        if (!gm.RenewSecureCode(login.secureCode, ref gm.sSecureCode)) return;

        if (!gm.prefs[Pref.IntroComicSeen])
        {
            BeginFirstRun(login.createUserId);
        }
        else if (!gm.prefs[Pref.FirstHeroMade])
        {
            gm.ShowSpinner(false);
            Open<SelectCharPop>();
        }
        else
        {
            Send(Requests.GetUserInfo(), Sender.AfterLogin);
        }
    }

    // The options, with their reset, lie behind the log-in: a device whose account is gone could never reach them.
    private void OfferNewStart(Reply refusal)
    {
        gm.PopupError(refusal.Error);
        Open<PopResetData>();
    }

    private void BeginFirstRun(string newUserId)
    {
        gm.prefs.Batch(() =>
        {
            if (newUserId != "") gm.prefs[Pref.UserId] = newUserId;
            gm.prefs[Pref.IntroComicSeen] = true;
        });
        gm.ShowSpinner(false);
        Open<Cartoon>();
    }

    private void FirstHeroMade()
    {
        gm.prefs.Batch(() => gm.prefs[Pref.FirstHeroMade] = gm.prefs[Pref.IsGuided] = true);
        Screen<SelectCharPop>()?.Hide();
        Send(Requests.GetUserInfo(), Sender.AfterSetChar);
    }

    private void AccountLoaded(UserInfoClass user)
    {
        gm.prefs.ResetSessionMarks();
        if (user.towerTryPosition == "0") user.towerTryPosition = "1";
        gm.GetPartyHeroList();
        Next(Requests.SetLanguage(gm.systemLan), Sender.LanguageSetting);
    }

    private void MasterDataLoaded(GlobalDefine data)
    {
        gm.callApi.ReadMasterData(data);
        gm.Device.Log($"GetGlobalDefine serverTime = {data.serverTime}");
        gm.Device.Log($"DateTime.Now = {Dates.Write(gm.Now)}");
        gm.iNowTimeGapSec = (int)((Dates.Read(data.serverTime) ?? gm.Now) - gm.Now).TotalSeconds;
        Next(Requests.SetServerUpdate(ServerUpdate.PreviewOfflineGains));
    }

    private void PassivesLoaded(PassiveSillInfo passives)
    {
        gm.iPassvePoint = passives.myPSTPoint;
        gm.aPassiveNode = [.. passives.pstInfo.Split('|', StringSplitOptions.RemoveEmptyEntries)];
        gm.GetPassiveInfo();
        gm.callApi.FinishLoading();
    }
}

public static partial class Sender
{
    public const string AfterLogin = "AfterLogin", AfterSetChar = "AfterSetChar", EndCartoon = "EndCartoon";
    public const string AllItems = "0_0", AllRunes = "UmulPop";
}
