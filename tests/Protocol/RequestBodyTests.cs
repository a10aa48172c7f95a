/*
 * Checks the JSON bodies that RequestBody writes from an ApiCallData: which keys an action sends,
 * in what order, and which values are quoted. Bodies is the table of expected results, one action
 * and its body to an entry, and the first test runs through it with a record full of sevens. The
 * other tests cover text that could break the JSON and the way Fill lays a new request over the
 * values of an earlier one.
 */
namespace Fivefold.Tests;

public class RequestBodyTests
{
    /// <summary>What each action sends when row is 1, column is 2 and every other field is 7.</summary>
    private const string Bodies = """
        GetBoardList {"boardType":7,"pageNum":7,"pageSize":7}
        GetCharacterItem {"charSeq":7,"itemSeq":7}
        GetCharacterSkill {"charSeq":7}
        GetClan {"pageNum":7,"pageSize":7,"actionType":7,"clanSeq":7,"orderBy":7,"searchValue":"7"}
        GetClanWarList {"pageNum":7,"pageSize":7,"actionType":7,"status":7,"clanWarMainSeq":7,"clanWarMainRound":7}
        GetClanWarTournamentList {"pageNum":7,"pageSize":7,"tournamentType":7,"tournamentStatus":7,"tournamentSeq":7}
        GetCombatList {"listType":7}
        GetCommonData {"actionType":7,"value1":7,"value2":7,"value3":7,"value4":7}
        GetCommonList {"actionType":7,"pageNum":7,"pageSize":7,"value1":"7"}
        GetGlobalDefine {"actionType":7,"pageNum":7,"pageSize":7}
        GetMakeItem {"actionType":7,"itemGrade":7,"itemRolePart":7}
        GetMineData {}
        GetQuestList {"actionType":7}
        GetRaidList {"pageNum":7,"pageSize":7,"raidType":7,"raidAttackType":7,"raidStatus":7}
        GetRaidRankingList {"actionType":7,"pageNum":7,"pageSize":7,"raidSeq":7}
        GetSlaveList {"listType":7}
        GetStoreItem {"type":7}
        GetTournamentList {"pageNum":7,"pageSize":7,"tournamentType":7,"tournamentStatus":7,"tournamentSeq":7}
        GetUserInfo {}
        GetUserInfoTarget {"targetUserSeq":7}
        GetUserItem {"actionType":7,"itemSeq":7}
        GetVersion {}
        LoginPlayer {"uuid":"7","pushid":"7"}
        SetAccountAction {"actionType":7,"tempPassword":"7"}
        SetAttackTeam {"actionType":7,"charSeq":7,"currentAttackType":7,"charAttackType":"7"}
        SetBoardAction {"actionType":7,"boardType":7,"seq":7,"title":"7"}
        SetCharacter {"actionType":7,"charSeq":7,"charType":7,"value":"7"}
        SetCharacterSkill {"actionType":7,"charSeq":7,"skillCode":"7"}
        SetClanAction {"actionType":7,"userSeq":7,"name":"7","limitLevel":7,"badge":7,"description":"7","todayMessage":"7",
          "clantSeq":7}
        SetClanWarTournamentAction {"actionType":7,"tournamentSeq":7,"value":"7","clanWarMainSeq":7}
        SetGameCombatResult {"actionType":7,"targetUserSeq":7,"winLose":7,"slavetype":7,"combatData":"7"}
        SetGameResult {"gameCode":"7","position":"7","level":"7"}
        SetInfiniteTowerActionController {"actionType":7,"value":"7","secureCode":"7"}
        SetMakeItemAction {"actionType":7,"scrollSeq":7,"itemOption":"7","itemSkill":"7","itemName":"7","itemContent":"7",
          "itemDropCount":7}
        SetMineData {"actionType":7,"opt1":7,"opt2":7,"opt3":7,"opt4":7,"opt5":7,"opt6":7,"bonusCode":"7"}
        SetOpenBox {"box":7}
        SetPSTAction {"actionType":7,"targetUserSeq":7,"row":2,"column":1}
        SetRaidAction {"actionType":7,"raidSeq":7,"value":"7"}
        SetRelicItemAction {"actionType":7,"itemSeq":7}
        SetReward {"actionType":7,"value1":7,"value2":7,"value3":7,"value4":7}
        SetRoulleteAction {"actionType":7}
        SetRuneAction {"actionType":7,"charType":7,"runeCode":7}
        SetServerUpdate {"actionType":7,"value1":7,"value2":7,"value3":7,"value4":7,"value5":"7","value6":"7"}
        SetSNSAction {"actionType":7,"url":"7","comment":"7","email":"7"}
        SetTournamentActionController {"actionType":7,"tournamentSeq":7,"value":"7"}
        SetUserItemAction {"actionType":7,"charSeq":7,"itemCode":"7","itemSeq":7,"charItemSeq":7}
        """;

    /// <summary>
    /// With a 7 in every Field of the record, a key that an action should not send, or one it
    /// lacks, shows up as a difference from the table. Quotes around a 7 mark the keys written as
    /// text.
    /// </summary>
    [Fact]
    public void Every_action_sends_exactly_its_own_keys()
    {
        var record = new ApiCallData();
        // Reflection finds the fields by their type, so a Field added to ApiCallData later is
        // filled without a change here.
        foreach (var field in typeof(ApiCallData).GetFields().Where(field => field.FieldType == typeof(Field)))
        {
            field.SetValue(record, (Field)7);
        }

        // A long entry is wrapped onto a line indented by two more spaces, and removing the break
        // with that indent joins it again. The split at spaces then gives the action and its body,
        // so a body in the table must not contain a space.
        foreach (var line in Bodies.Replace("\n  ", "").Split('\n').Select(line => line.Split(' ')))
        {
            // Fill sets the action, row and column on the shared record and leaves its sevens in
            // place for the next entry. Row and column get different values because SetPSTAction
            // sends them crossed: row 1 and column 2 go out as row 2 and column 1.
            Assert.Equal(line[1], RequestBody.Write(record.Fill(new(line[0]) { row = 1, column = 2 })));
        }
    }

    /// <summary>
    /// A number field keeps text that reads as a number, such as -12, and writes 0 for empty text
    /// or for text that would add a key of its own.
    /// </summary>
    [Theory]
    [InlineData("-12", "-12")]
    [InlineData("", "0")]
    [InlineData("1,\"admin\":1", "0")]
    public void Typed_text_cannot_break_the_body(string level, string written)
    {
        // The name has quotes, a backslash and a line break, which must be escaped, and Korean
        // letters, which must stay as they are. In the key list below, a name in single quotes is
        // written as text and a bare one as a number, so the unset badge becomes 0 and the unset
        // description an empty text.
        var request = new ApiCallData(Api.SetClanAction) { limitLevel = level, name = "용사 \"A\"\\\n" };

        Assert.Equal(
            $$"""{"limitLevel":{{written}},"badge":0,"name":"용사 \"A\"\\\n","description":""}""",
            RequestBody.Write(request, "limitLevel badge 'name' 'description'"));
    }

    [Fact]
    public void A_request_inherits_what_it_does_not_set()
    {
        var shared = new ApiCallData(Api.SetServerUpdate) { actionType = 9001, value2 = 5, value5 = "es", value6 = "x" };

        // value2 and value5 are not set here and keep 5 and es. value6 is set to an empty text,
        // which counts as set and replaces x. value3 and value4 were set in neither request and go
        // out as 0.
        shared.Fill(new(Api.SetServerUpdate) { actionType = 2014, value1 = Resource.Gems, value6 = "" });

        Assert.Equal(
            """{"actionType":2014,"value1":5,"value2":5,"value3":0,"value4":0,"value5":"es","value6":""}""",
            RequestBody.Write(shared));
    }
}
