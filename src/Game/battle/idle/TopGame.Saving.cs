namespace Fivefold.Game;

// Every fight is reported by the battle's own road, and the next one waits for the reply.
public sealed partial class TopGame
{
    /// <summary>The loss overlay darkens by a step every tick until it is dark, then holds before play goes on.</summary>
    private const float FadeTick = 0.05f, FadeStep = 0.1f, FadeDark = 0.8f, DarkSeconds = 5;

    private float fades;

    /// <summary>Counts the restarts, so that a reply can tell whether the fight that it answers still matters.</summary>
    private int run;

    protected override void GameEndSave(BattleResult result)
    {
        IsFighting = false;
        var isWon = result != BattleResult.Lost;
        if (!inTower)
        {
            SaveStage(isWon);
        }
        else if (isWon)
        {
            SaveFloor();
        }
        else
        {
            // No reply comes to do it, and a team can be stuck on one floor for hours.
            CheckNewRaidAndTorna();
            HideUnits();
            SaveDataEndTower();
        }
    }

    /// <summary>Whether the save cannot be trusted any more, so that play must not go on.</summary>
    private static bool IsFatal(Reply reply) =>
        reply.Error is ErrorCode.BadSecureCode or ErrorCode.StaleSecureCode or ErrorCode.SaveRejected;

    private void SaveStage(bool isWon)
    {
        if (isWon) gm.userInfo.userMainTowerCurLevel = (gm.Stage + 1).ToText();

        var code = gm.sSecureCode;
        Save<SetServerUpdate>(Requests.ReportStage(isWon, box.Claim(), code), reply => StageSaved(reply, isWon), late =>
        {
            if (isWon && gm.sSecureCode == code) gm.RenewSecureCode(late.secureCode, ref gm.sSecureCode);
        });
    }

    private void SaveFloor()
    {
        var code = gm.sSecureCodeTower;
        Save<EndlessTowerInfo>(Requests.EndlessTower(EndlessAction.FloorWon), FloorSaved, late =>
        {
            if (gm.sSecureCodeTower == code) gm.RenewSecureCode(late.secureCode, ref gm.sSecureCodeTower);
        });
    }

    /// <param name="request">The report.</param>
    /// <param name="onReply">Takes a reply that the battle is still waiting for.</param>
    /// <param name="onLateSuccess">Takes a success that a restart has overtaken. Going on from it would run two fights.</param>
    private void Save<TReply>(ApiCallData request, Action<TReply> onReply, Action<TReply> onLateSuccess)
        where TReply : Reply, new()
    {
        var sentIn = run;
        Post<TReply>(request, SendRules.Background with { IsAbandoned = () => run != sentIn }, reply =>
        {
            if (run == sentIn) onReply(reply);
            else if (reply.Error == ErrorCode.None) onLateSuccess(reply);
            else Report(reply);
        });
    }

    private void StageSaved(SetServerUpdate reply, bool isWon)
    {
        if (reply.Error != ErrorCode.None)
        {
            // A refused save takes the box on offer away, whatever the reply says of one.
            if (!IsFatal(reply))
            {
                gm.sBonusBoxCode = "";
                SaveDataEnd();
            }

            Report(reply);
            return;
        }

        gm.sBonusBoxCode = reply.bonusCode;

        Apply(reply);
        if (!isWon)
        {
            fades = 0;
            Find("NextAni/Shade").Alpha = 0;
            Find("NextAni/Text").Hide();
            Find("NextAni").Show();
            Every(FadeTick, NextAniFadeOut);
        }
        else if (gm.RenewSecureCode(reply.secureCode, ref gm.sSecureCode))
        {
            ShowSpoils(reply);
            SaveDataEnd();
        }
    }

    private void NextAniFadeOut()
    {
        fades += FadeStep;
        Find("NextAni/Shade").Alpha = fades;
        // Tenths do not add up exactly in floating point.
        if (fades < FadeDark - FadeStep / 2) return;

        Find("NextAni/Text").Show();
        Cancel(NextAniFadeOut);
        After(DarkSeconds, NextAniFadeIn);
    }

    private void NextAniFadeIn()
    {
        Find("NextAni/Shade").Alpha = 0;
        Find("NextAni/Text").Hide();
        SaveDataEnd();
    }

    private void FloorSaved(EndlessTowerInfo reply)
    {
        if (reply.Error != ErrorCode.None)
        {
            if (reply.Error == ErrorCode.Failed) SaveDataEndTower();
            Report(reply);
            return;
        }

        gm.endlessInfo = reply;
        Apply(reply);
        if (gm.RenewSecureCode(reply.secureCode, ref gm.sSecureCodeTower)) SaveDataEndTower();
        CheckVersion(reply.userResource.version);
    }

    private void SummitListed(EndlessTowerInfo reply)
    {
        // Unlike a save's, this refusal has no later reply to make up for it: the player is told, even of a garbled one.
        if (reply.Error != ErrorCode.None)
        {
            gm.PopupError(reply.Error);
            return;
        }

        gm.endlessInfo = reply;
        gm.callApi.KeepResources(reply);
        gm.Open<PopEndlessTowerReward>();
    }

    private void Apply(ResourceReply reply)
    {
        gm.callApi.KeepResources(reply);
        gm.mainScreen.Bar.ChangeLevel();
        CheckNewRaidAndTorna();
    }

    /// <summary>One garbled reply is no reason to end an unattended game: the next save makes up for it.</summary>
    private void Report(Reply refusal)
    {
        if (refusal.Error == ErrorCode.Failed) gm.SetLogText("The reply to a save could not be read.");
        else gm.PopupError(refusal.Error);
    }

    private void ShowSpoils(SetServerUpdate reply)
    {
        Find<Text>("Spoils/Exp").Value = $"+{reply.getExp.Grouped()}";
        Find<Text>("Spoils/Gold").Value = $"+{reply.getGold.Grouped()}";
        Find("Spoils").Hide();
        Find("Spoils").SetActive(reply.getExp > 0);
    }

    private void CheckVersion(string expected)
    {
        // A player who has seen the notice for this version and chose to play on is not stopped again.
        if (expected == gm.sLastVer) return;
        if (!Version.TryParse(expected, out var latest) || !Version.TryParse(gm.sVer, out var own) || own >= latest) return;

        gm.sLastVer = expected;
        CancelAll();
        gm.Open<PopDownLoad>();
        World.TimeScale = 0;
    }
}
