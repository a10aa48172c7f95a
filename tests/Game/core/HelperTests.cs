/*
 * Checks small rules of the game that the player sees or hears: how times, amounts and pictures
 * are written, how the server's blocks of numbers enter the game's state, when the chat mark
 * appears, and which sounds play. The time and picture tests call static functions and need no
 * game; the others make a session of their own, drive its manager `gm` and read the result from
 * the manager, the nodes on screen or the audio log. Several tests apply inputs one after another
 * to the same session, so the order of their rows is part of what they check.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Tests;

public class HelperTests
{
    /// <summary>
    /// The sign goes on each unit that is not zero, so -61 seconds give "0:-01:-01" with a bare
    /// zero hour. Hours and minutes that lead a text grow without limit: 86400 is "24:00:00" or
    /// "1440:00". The day form differs from the plain one only from a full day on, so 86399 still
    /// reads "23:59:59". The coarse form writes the seconds as 00 and does not round: 59 gives
    /// "0:00:00".
    /// </summary>
    [Theory]
    [InlineData(3725, "1:02:05", "1:02:05", "1:02:00", "62:05")]
    [InlineData(86400, "24:00:00", "1Day 0:00:00", "24:00:00", "1440:00")]
    [InlineData(-90061, "-25:-01:-01", "-1Day -1:-01:-01", "-25:-01:00", "-1501:-01")]
    [InlineData(0, "0:00:00", "0:00:00", "0:00:00", "0:00")]
    [InlineData(59, "0:00:59", "0:00:59", "0:00:00", "0:59")]
    [InlineData(-61, "0:-01:-01", "0:-01:-01", "0:-01:00", "-1:-01")]
    [InlineData(86399, "23:59:59", "23:59:59", "23:59:00", "1439:59")]
    [InlineData(-86400, "-24:00:00", "-1Day 0:00:00", "-24:00:00", "-1440:00")]
    [InlineData(2592000, "720:00:00", "30Day 0:00:00", "720:00:00", "43200:00")]
    public void Spans_are_written_in_four_ways(int seconds, string plain, string days, string coarse, string minutes) =>
        Assert.Equal(
            (plain, days, coarse, minutes),
            (TimeText.GetStringFromSec(seconds), TimeText.GetStringFromSecToDay(seconds),
                TimeText.GetStringFromSec2(seconds), TimeText.GetStringFromSecMS(seconds)));

    /// <summary>
    /// The hours are padded to two digits but not cut to two, and no day is split off: 6000 minutes
    /// are 100 hours.
    /// </summary>
    [Theory]
    [InlineData(125, "02H 05M")]
    [InlineData(6000, "100H 00M")]
    public void Minutes_are_written_as_hours_and_minutes_of_two_digits(int minutes, string shown) =>
        Assert.Equal(shown, TimeText.GetStringFromMinute(minutes));

    /// <summary>
    /// The counters are kept as text and the sum is held in the range of an int at both ends: 300 -
    /// 500 stops at 0, and 2147483000 + 1000 would be 2147484000, so it stops at 2147483647 where
    /// plain int arithmetic would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData("300", -500, "0")]
    [InlineData("300", 200, "500")]
    [InlineData("300", -300, "0")]
    [InlineData("2147483000", 1000, "2147483647")]
    public void A_local_change_of_gold_meat_or_gems_never_takes_the_counter_below_zero(string held, int by, string shown)
    {
        using var game = new GameSession().Start();
        // The three counters start alike, so one row of data checks that the three methods hold to
        // the same limits.
        var (gm, user) = (game.gm, game.gm.userInfo);
        (user.goldPoint, user.meatPoint, user.gemPoint) = (held, held, held);
        gm.ChangeGold(by);
        gm.ChangeMeat(by);
        gm.ChangeJewel(by);
        Assert.Equal((shown, shown, shown), (user.goldPoint, user.meatPoint, user.gemPoint));
    }

    [Fact]
    public void Codes_find_their_place_in_the_sheets()
    {
        // Expected names and calls are paired by position, so a new case must go into both arrays
        // at the same place. The number after "#" is the picture's place within the sheet.
        Assert.Equal(
        [
            "itemImgs#0", "itemImgs#36", "itemImgs#251", "rewardIcon#5", "rewardIcon#20", "rewardIcon#19",
            "Img/HeroIcons#10", "Img/MonIcons#7", "umulItems#30", "umulItems#75", "umulItems#113", "UmulIcons#64",
        ], new[]
        {
            Pictures.GetItemImage(20, 100, 1), Pictures.GetItemImage(21, 100, 1), Pictures.GetItemImage(200, 600, 6),
            Pictures.Of(Resource.ItemBox1), Pictures.Of(Resource.RouletteTicket), Pictures.Of(Resource.RevivePotion),
            Pictures.Portrait(21), Pictures.Portrait(10203),
            Pictures.Relic(101301), Pictures.Relic(111601), Pictures.Relic(123603), Pictures.Rune(HeroClass.Priest, 13),
        });
    }

    [Fact]
    public void Remaining_minutes_follow_the_servers_clock_and_never_show_zero()
    {
        using var game = new GameSession().Start();
        game.Host.Clock.Now = new DateTime(2027, 3, 2, 12, 0, 0);
        game.gm.iNowTimeGapSec = 90;
        // These are seconds left by the server's clock. The date below adds the gap of 90 to them,
        // and the method must take that gap off again.
        int[] secondsLeft = [30, 0, 119, 120, -61, -150];

        // The query is lazy and runs only when the assertion reads it. It must be read before the
        // clock and gap change further down, or it would measure against the new ones.
        var minutes = secondsLeft.Select(seconds =>
            game.gm.GetBuffRemainTime(Dates.Write(game.Host.Clock.Now.AddSeconds(90 + seconds)), TimeUnit.Minutes));

        // Minutes are cut towards zero, and a result of zero is replaced: 30 seconds give 1
        // because time is left, 0 seconds give -1 because none is. 119 / 60 stays 1, and -150 / 60
        // is -2.
        Assert.Equal([1, -1, 1, 2, -1, -2], minutes);
        // An empty date counts as run out, not as an error.
        Assert.Equal(-1, game.gm.GetBuffRemainTime("", TimeUnit.Seconds));

        // Half a second past a date, on a server a second behind: minutes drop the half before they add the second.
        game.Host.Clock.Now = new DateTime(2027, 3, 2, 12, 0, 0).AddMilliseconds(500);
        game.gm.iNowTimeGapSec = -1;
        var soon = Dates.Write(new DateTime(2027, 3, 2, 12, 0, 0));
        // By the server's clock half a second is left. Minutes cut -0.5 to 0, add 1 and show 1;
        // seconds keep the half, so -0.5 + 1 = 0.5 is cut to 0. Hours show a plain 0, so the rule
        // against zero is not theirs.
        Assert.Equal((1, 0, 0), (game.gm.GetBuffRemainTime(soon, TimeUnit.Minutes),
            game.gm.GetBuffRemainTime(soon, TimeUnit.Seconds), game.gm.GetBuffRemainTime(soon, TimeUnit.Hours)));
    }

    [Fact]
    public void The_resource_block_reaches_every_counter_of_the_same_name_and_marks_a_level_up_once()
    {
        using var game = new GameSession().Start();
        var (gm, block) = (game.gm, new UserResource());
        // The fields are found by reflection, so a counter added to the block later is tested
        // without a change here. The quest list is left out because it is neither a number nor a
        // packed text.
        var fields = typeof(UserResource).GetFields().Where(field => field.FieldType != typeof(QuestListInfo)).ToList();
        foreach (var (index, field) in fields.Index())
        {
            // A different value in each field shows up a counter filled from the wrong field. The
            // 7 sits in the third piece, where the referral count is read from.
            field.SetValue(block, field.FieldType == typeof(int) ? index + 1 : $"0|{index.ToText()}|7");
        }

        gm.callApi.ResetUserResourceInfo(block);

        // Only names found in both classes are compared, and by their text, since the block may
        // hold an int where the player's data hold a string, as with `userLevel`.
        var stale = fields.Where(field => typeof(UserInfoClass).GetField(field.Name) is { } counter
            && Packed.Field(counter.GetValue(gm.userInfo)) != Packed.Field(field.GetValue(block)));
        // These five are not copied over as they stand. A sixth name here means that a counter no
        // longer reaches the player's data.
        Assert.Equal(
            ["buffDates", "charCount", "commonData", "meatMaxPoint", "nicknameChangeCount"],
            stale.Select(field => field.Name).Order(StringComparer.Ordinal));
        Assert.Equal((block.mineItem42, 7), (gm.GetResourceNum(Resource.MineProduct4), gm.recommandMemberCount));
        Assert.True(gm.bLevelUp);

        // The same block again brings a level already held, so the mark from the first time must
        // be taken back.
        gm.callApi.ResetUserResourceInfo(block);
        Assert.False(gm.bLevelUp);
    }

    [Fact]
    public void A_block_marks_a_level_up_only_when_it_raises_the_level_and_keeps_what_its_short_pieces_lack()
    {
        using var game = new GameSession().Start();
        var gm = game.gm;
        (string Before, int Level, bool Changed, bool LevelUp, bool ExpectedLevelUp, bool ExpectedChanged)[] levels =
        [
            ("10", 11, false, false, true, true),
            ("10", 10, false, true, false, false),
            ("10", 10, true, false, false, true),
            ("10", 9, false, true, false, false),
        ];
        foreach (var row in levels)
        {
            (gm.userInfo.userLevel, gm.bMyInfoChange, gm.bLevelUp) = (row.Before, row.Changed, row.LevelUp);
            // The level mark is written anew with each block, so a stale true is cleared at 10 to
            // 10 and at 10 to 9. The change mark is only raised: the third row keeps the true it
            // had before.
            gm.callApi.ResetUserResourceInfo(new UserResource { userLevel = row.Level });
            Assert.Equal((row, row.ExpectedLevelUp, row.ExpectedChanged, row.Level.ToText()),
                (row, gm.bLevelUp, gm.bMyInfoChange, gm.userInfo.userLevel));
        }

        // Each row is applied after the one before it: a short etcInfo keeps the counts, the same line number the line.
        (string Etc, string Buffs, int Seq, string Line, int Packs, int Referrals, string BuffDates, string Shown)[] blocks =
        [
            ("0|2|7||0", "", 5, "hi", 2, 7, "[]", "hi"),
            ("0|3", "2027-03-02 12:00:00|", 5, "again", 2, 7, "[2027-03-02 12:00:00][]", "hi"),
            ("0|4|8", "", 6, "again", 4, 8, "[]", "again"),
        ];
        foreach (var row in blocks)
        {
            gm.callApi.ResetUserResourceInfo(new UserResource
            {
                userLevel = 10,
                etcInfo = row.Etc,
                buffDates = row.Buffs,
                messageSeq = row.Seq,
                message = row.Line,
            });
            // The second row's "0|3" has no third piece, so even its 3 is not taken and the packs
            // stay at 2, though the text itself is stored. A closing "|" in the buff dates yields
            // an empty last entry, and an empty text yields one empty entry.
            Assert.Equal((row.Etc, row.Packs, row.Referrals, row.BuffDates, row.Shown),
                (gm.userInfo.etcInfo, gm.inewbiePack, gm.recommandMemberCount,
                    string.Concat(gm.listBuffDates.Select(date => $"[{date}]")), gm.chatData?.msg));
        }
    }

    [Fact]
    public void An_empty_entry_leaves_its_slot_empty_a_scroll_overwrites_no_reward_the_next_list_starts_clean_and_amounts_show_as_written()
    {
        using var game = GameSession.AtLevel(10);
        var popup = game.gm.Open<MatopNowRewardPop>();
        // Reads the texts from the screen at each call, so it reflects the list set last.
        IEnumerable<string> Details() => Driver.Shown(popup.Node).OfType<Text>()
            .Where(text => text.Name == "TextType").Select(text => text.Literal);

        popup.IniInfo(new GameResultReward
        {
            reward = "1_5000||5_30|",
            makeItemInfo = new() { itemType = "200", itemLevel = "40", itemGrade = "4", itemRole = "3" },
        });
        Assert.Equal(["5000", "30", "Mage only"], Details());
        // The empty second entry keeps its slot, so 30 stands in the third. The scroll takes the
        // fourth, right after the last reward, and the closing "|" uses up no slot.
        Assert.Equal([true, false, true, true, false], popup.Node.Find("Items").NamedChildren.Select(slot => slot.IsActive));

        popup.IniInfoString("103_1|");
        // One reward after three entries: texts left over from the longer list would show up here.
        Assert.Equal(["1"], Details());

        // Amounts read as the server writes them: not regrouped, not stripped of leading zeros.
        popup.IniInfoString("1_0500|5_12000_9");
        Assert.Equal(["0500", "12000"], Details());

        // An amount is shown as the text writes it, however large; what follows a second "_" is ignored.
        popup.IniInfoString("1_3000000000|5_030_7");
        // 3000000000 is beyond an int, so the amount must stay text on its way to the screen.
        Assert.Equal(["3000000000", "030"], Details());

        // Five rewards fill the five slots; the usual closing "|" is no sixth that would push the first one out.
        popup.IniInfoString("1_1|5_2|10_3|51_4|103_5|");
        Assert.Equal(["1", "2", "3", "4", "5"], Details());
    }

    [Fact]
    public void Only_a_chat_line_with_a_new_number_marks_the_chat_button_and_not_while_the_chat_is_open()
    {
        using var game = GameSession.AtLevel(10);
        var gm = game.gm;
        const string Mark = "TopMenu/ChatBg/BtnChat/EndNum";
        var rows = new List<(int Seq, bool ChatOpen, bool Marked, string Kept)>();
        foreach (var (seq, chatOpen) in new[] { (900, false), (900, false), (901, true), (902, false) })
        {
            // Hidden before each line, so a mark seen afterwards can come only from this update.
            game.Find(Mark).Hide();
            game.Find("TopMenu/PopChat").SetActive(chatOpen);
            gm.UpdateChatData(seq, $"line {seq.ToText()}", "Bramble");
            rows.Add((seq, chatOpen, game.Find(Mark).IsActive, gm.chatData!.msg));
        }

        Assert.Equal(
            [(900, false, true, "line 900"), (900, false, false, "line 900"), (901, true, false, "line 901"),
                (902, false, true, "line 902")],
            rows);
    }

    [Fact]
    public void Battle_music_stops_the_playlist_which_otherwise_goes_on_by_itself()
    {
        using var game = new GameSession().Start();
        game.Audio.StopMusic();
        game.Run(61);
        Assert.StartsWith("Sound/Music/Playlist/", game.Audio.Music);

        game.gm.PlayBgm_Combat();
        game.Run(61);
        Assert.Equal("Sound/Music/Combat", game.Audio.Music);

        // Goes through the whole enum, so a sound added without a clip fails here.
        foreach (var sound in Enum.GetValues<Sound>()) game.gm.EffectSoundPlay(sound);
        Assert.Empty(game.Audio.Missing);

        // Skills sound by their codes; a code or name without a clip of exactly that name plays nothing,
        // and the same clip twice at once plays twice.
        game.Audio.Effects.Clear();
        // "201" must stay silent although "20301" begins with it.
        foreach (var name in new[] { "101", "201", "20301", "btn", "101" }) game.gm.EffectSoundPlay(name);
        Assert.Equal(["Sound/Effects/101", "Sound/Effects/20301", "Sound/Effects/101"], game.Audio.Effects);
        game.gm.EffectSoundPlay_Boss(1);
        Assert.Equal("Sound/Boss/1", game.Audio.Effects[^1]);
    }
    [Fact]
    public void The_servers_skill_numbers_replace_the_packaged_ones_and_a_later_log_in_keeps_the_first_boss_lists()
    {
        using var game = new GameSession().Start();
        var skills = game.gm.skillInfo;
        var name = skills.dicSkills[(Skill)101].Name;
        skills.IniSkillInfo([], "s1,s2", "r1");
        var first = skills.bossSkill.Count;

        // Only the first row's result is checked below; the others, with a code that is no number
        // or a value left blank, must not stop the call.
        GlobalDefineData[] rows =
        [
            GlobalDefineData.Of(101, 15, "2.5", "0.5"), GlobalDefineData.Of(9999, 1, 1, 1),
            GlobalDefineData.Of("x"), GlobalDefineData.Of(9998, ""),
        ];
        skills.IniSkillInfo(rows, "", "r2,r3");
        var row = skills.dicSkills[(Skill)101];
        // The server's chance of 15 is stored as 150, ten times as much. The name is still the
        // packaged one.
        Assert.Equal((name, 150, 2.5f, 0.5f), (row.Name, row.Chance, row.Value, row.Step));
        // The lists are added to, not replaced: `first` counts up to "s2", so skipping `first - 2`
        // shows both earlier entries and the single empty one that the second call adds.
        Assert.Equal(["s1", "s2", ""], skills.bossSkill.Skip(first - 2));
        Assert.Equal(["r1", "r2", "r3"], skills.bossRune.TakeLast(3));
    }
}
