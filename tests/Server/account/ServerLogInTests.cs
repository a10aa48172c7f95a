/*
 * Tests what a client gets around log-in: the answers for a new account, the master data, what
 * survives a restart, refused ids and tokens, secure codes and made profiles. The tests talk to a
 * test server through ApiClient, and look into the player's state by Read where secure codes are
 * concerned. Many answers are packed strings, so they are checked by splitting them and counting
 * the parts, or by a pattern.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

public class ServerLogInTests : ServerTest
{
    /// <summary>
    /// Splits a packed row at each |. Empty parts are kept, so the position of a field holds even
    /// if one before it is empty.
    /// </summary>
    private static string[] Fields(GlobalDefineData row) => row.data.Split('|');

    [Fact]
    public void A_new_account_gets_every_answer_that_the_log_in_needs()
    {
        var client = Host.NewPlayer(heroType: 3);
        Assert.Equal(Api.Version, client.Send<GetGoogleStoreAppVersion>(Api.GetVersionGoogle).version);
        Assert.NotEmpty(client.SecureCode);

        var info = client.Info;
        Assert.Equal(("20001", "1", "0", "3", "1000"),
            (info.userSeq, info.userLevel, info.nicknameChangeCount, info.representChar, info.maxMeatPoint));
        Assert.Equal(ErrorCode.None, Names.Check(info.nickname));
        Assert.Equal((3, "1111"), info.characterInfoList.Select(hero => (hero.charType, hero.charAttackType)).Single());

        var mine = client.Send<MineInfo>(Api.GetMineData);
        // Goes through the fields by reflection, so a field added to MineInfo is checked too; a
        // null becomes empty text and fails the pattern.
        Assert.All(typeof(MineInfo).GetFields(), field => Assert.Matches(@"^\d+$", $"{field.GetValue(mine)}"));
        Assert.Matches(@"^[1-6]_\d+$", client.Send<SetMineDataInfo>(Api.SetMineData, new { actionType = 10 }).bonusCode);
        Assert.True(Dates.Read(client.Send<StoreItemList>(Api.GetStoreItem, new { type = 1 }).resetTime) > Clock.Now);
        client.Send<HeroItemList>(Api.GetCharacterItem, new { charSeq = 0, itemSeq = 0 });
        Assert.Single(client.Send<SkillInfoReturn>(Api.GetCharacterSkill, new { charSeq = 0 }).skillInfoList);

        // The positions checked below must still come out as 1, although value1 is 77.
        var withLeftOvers = new { actionType = 2014, value1 = 77, value5 = "es" };
        var block = client.Send<SetServerUpdate>(Api.SetServerUpdate, withLeftOvers).userResource;
        Assert.Equal((1, 1, Api.Version), (block.statgePosition, block.towerTryPosition, block.version));
        Assert.Equal((2, 5), (block.buffDates.Split('|').Length, block.etcInfo.Split('|').Length));

        foreach (var list in new[] { 901, 911 })
        {
            var rows = client.Send<CommonListData>(Api.GetCommonList, new { actionType = list }).commonList;
            Assert.All(rows, row => Assert.Matches("^[01]{5}$", Fields(row)[2]));
        }
        var runes = client.Send<UmulDataInfo>(Api.SetRuneAction, new { actionType = 1 }).runeInfo;
        Assert.Equal([13, 13, 13, 13, 13], runes.Select(row => row.runeValue.Split('|').Length));
        Assert.Equal(3, client.Send<UmulData>(Api.SetRelicItemAction, new { actionType = 1 }).slotAmount);
        Assert.NotEmpty(client.Send<MailList>(Api.GetBoardList, new { boardType = 2, pageNum = 1, pageSize = 3 }).listInfo);
        var tower = client.Send<EndlessTowerInfo>(Api.SetInfiniteTowerActionController, new { actionType = 17 });
        Assert.Equal(("0", "0"), (tower.infiniteTowerInfo.iTCurLevel, tower.restMinute));
        Assert.Equal("", client.Send<PassiveSillInfo>(Api.SetPSTAction, new { actionType = 11 }).pstInfo);
    }

    [Fact]
    public void The_master_data_has_every_row_that_the_client_reads_in_the_players_language()
    {
        var client = Host.NewPlayer();
        // The Korean text expected below depends on this choice of language being kept for the
        // player.
        client.Send<SetServerUpdate>(Api.SetServerUpdate, new { actionType = 9001, value5 = "ko" });
        var data = client.Send<GlobalDefine>(Api.GetGlobalDefine, new { actionType = 2 });

        Assert.Equal(Clock.Now, Dates.Read(data.serverTime));
        Assert.Matches("[가-힣]", data.commonList8[0].data);
        Assert.Equal(15, HeroRules.From(data).Bases.Count);
        // Thirteen entries parted by commas, each with two groups of numbers around a ^, such as
        // 1_2^3.
        Assert.All([data.commonList9, data.commonList10], bosses => Assert.Matches(@"^([\d_]+\^[\d_]+(,|$)){13}$", bosses));

        // Maps each code to the number of its values: a row 1208|1_2_3_4_5 would give 5. A code
        // that comes twice makes ToDictionary throw, and a missing one fails at the lookup below.
        var prices = data.commonList5.Select(Fields).ToDictionary(row => row[0].ToInt(), row => row[1].Split('_').Length);
        (int Values, int[] Codes)[] shapes =
        [
            (9, [1203, 1205]), (6, [1401, 1402, 1705]), (5, [1208]), (3, [1207]), (1, [1204, 1209, 1210, 1212]),
            (2, [1206, 1211, 2101, 1403, 1404, 1405, 1501, 1502, 1503, 1504]),
            (2, [1601, 1602, 1701, 1702, 1703, 1704, 1801, 1802, 1806]),
        ];
        Assert.All(shapes, shape => Assert.All(shape.Codes, code => Assert.Equal(shape.Values, prices[code])));
    }

    [Fact]
    public void An_account_its_first_hero_and_its_token_outlive_a_restart_and_no_secret_is_stored()
    {
        var client = Host.NewPlayer(heroType: 2);
        var nickname = client.Info.nickname;
        Host.Restart();

        // Sent before the new log-in, so it works only if the token outlived the restart. Asking
        // for type 5 gives 2, the hero that the account already has.
        Assert.Equal(2, client.Send<SetCharacterReturn>(Api.SetCharacter, new { actionType = 6, charType = 5 }).charType);
        client.LogIn();
        Assert.Equal((nickname, "1"), (client.Info.nickname, client.Info.charCount));

        Host.Stop();
        var stored = File.ReadAllText(Path.Combine(Host.Folder, GameServer.DatabaseFile));
        Assert.All([client.UserId, client.Token], secret => Assert.DoesNotContain(secret, stored, StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_user_ids_and_tokens_are_refused_and_change_nothing()
    {
        var client = Host.NewPlayer();
        var earlierToken = client.Token;
        // Logging in again replaces the token, which makes the earlier one a value that must be
        // refused.
        client.LogIn();

        Assert.Equal(ErrorCode.UnknownAccount, client.Try(Api.LoginPlayer, new { uuid = "nobody" }));
        foreach (var token in new[] { "", "guess", earlierToken, client.UserId })
        {
            var intruder = new ApiClient(Host) { Token = token };
            Assert.Equal(ErrorCode.NotLoggedIn, intruder.Try(Api.SetCharacter, new { actionType = 7, value = "Intruder" }));
        }
        Assert.Equal("0", client.Info.nicknameChangeCount);
    }

    [Fact]
    public void Secure_codes_tell_a_new_save_from_a_repeat_and_refuse_the_rest()
    {
        var client = Host.NewPlayer();
        // Both purposes go through the same steps; only the code they start from differs, the
        // stage's being the one from the log-in.
        foreach (var (purpose, first) in new[] { (SecurePurpose.Stage, client.SecureCode), (SecurePurpose.EndlessTower, "") })
        {
            bool IsFresh(string echo) => client.Read(player => SecureCodes.IsFresh(player, purpose, echo));
            string Renew() => client.Echo(client.Read(player => SecureCodes.Renew(player, purpose)));

            Assert.True(IsFresh(first));
            Assert.Throws<Refusal>(() => IsFresh("not a code"));
            // Renew runs before the check, so first is now one code behind and counts as a repeat.
            // The second Renew puts it two behind, where it is refused.
            Assert.True(IsFresh(Renew()));
            Assert.False(IsFresh(first));
            Renew();
            Assert.Equal(ErrorCode.BadSecureCode, Assert.Throws<Refusal>(() => IsFresh(first)).Code);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(25, 3)]
    [InlineData(80, 5)]
    public void A_made_profile_has_its_level_and_fills_its_team_slots(int level, int heroes)
    {
        // Only heroes in the team for stages are counted, so a profile that owns more heroes would
        // pass too.
        var info = Host.RichPlayer(level).Info;
        Assert.Equal((level, heroes), (info.userLevel.ToInt(), info.characterInfoList.Count(hero => hero.IsIn(Team.Stages))));
    }
}
