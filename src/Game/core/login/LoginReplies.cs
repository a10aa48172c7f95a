namespace Fivefold.Game;

/// <summary>
/// The log-in up to the account and its language, and the master data. The other steps are the features' own: each of their
/// replies fills a part of the player's state and goes on with the <see cref="LoginChain"/>.
/// </summary>
public sealed class LoginReplies : Replies
{
    protected override void Register()
    {
        KeepWhoeverAsked();

        On<GetVersionClass>(Api.GetVersion)
            .Do(store => gm.callApi.CompareVersion(store.versionInfoList.FirstOrDefault()?.version, "App Down 2"));
        On<LoginPlayerClass>(Api.LoginPlayer).Do(LoggedIn);
        On<LoginPlayerClass>(Api.LoginPlayer).Refused(OfferNewStart, ErrorCode.UnknownAccount);
        On<SetCharacterReturn>(Api.SetCharacter).For(CharacterAction.FirstHero).When(_ => !gm.prefs[Pref.FirstHeroMade])
            .WithoutResources().Do(_ => FirstHeroMade());
        On<UserInfoClass>(Api.GetUserInfo).From(Sender.AfterLogin, Sender.AfterSetChar, Sender.EndCartoon).Do(AccountLoaded);
        On(UpdateRoute.Language).WithoutResources().Do(_ => gm.BeginLoginSteps());
        On<GlobalDefine>(Api.GetGlobalDefine).From(Sender.Loading).Do(MasterDataLoaded);
    }

    /// <summary>The account is kept at any time, not only during the log-in.</summary>
    private void KeepWhoeverAsked() => On<UserInfoClass>(Api.GetUserInfo).Always(user => gm.userInfo = user);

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
        gm.CheckNowLoadingCount(Request.apiType);
        if (user.towerTryPosition == "0") user.towerTryPosition = "1";
        foreach (var feature in gm.Features) feature.AccountLoaded(user);
        Send(Requests.SetLanguage(Language.ServerCode(gm.iLangIdx)), Sender.LanguageSetting);
    }

    // The bar moves on before the tables are read, so that the log shows the step ahead of the clocks that it compares.
    private void MasterDataLoaded(GlobalDefine data)
    {
        gm.CountLoginStep(LoginStep.MasterData);
        gm.callApi.ReadMasterData(data);
        gm.Device.Log($"GetGlobalDefine serverTime = {data.serverTime}");
        gm.Device.Log($"DateTime.Now = {Dates.Write(gm.Now)}");
        gm.iNowTimeGapSec = (int)((Dates.Read(data.serverTime) ?? gm.Now) - gm.Now).TotalSeconds;
        gm.ContinueLogin(LoginStep.MasterData, counted: true);
    }
}

/// <summary>The log-in's own step: the master data, which every feature reads its tables from.</summary>
internal sealed class LoginFeature() : GameFeature(0)
{
    public override void Register(LoginChain chain) => chain.Ask(LoginStep.MasterData, Requests.GetMasterData);
}

public static partial class Sender
{
    public const string AfterLogin = "AfterLogin", AfterSetChar = "AfterSetChar", EndCartoon = "EndCartoon";
    public const string AllItems = "0_0", AllRunes = "UmulPop";
}
