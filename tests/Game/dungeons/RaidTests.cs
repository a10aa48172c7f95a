/*
 * Plays raids, the field boss and marathons through simulated sessions, and checks the room lists,
 * the dice board, the boss's lair, the duels and the prizes. Helpers at the end bring a session
 * into a room, by the list or by the raid alarm, and two more play a marathon roll to its end or
 * into a duel. The tests step the world frame by frame and move the server's clock by hand, which
 * lets them check delays to a hundredth of a second. Several put a prepared reply in place of the
 * server's, or write into the room's data and then have the game redraw it.
 */
using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Server;

namespace Fivefold.Tests;

public class RaidTests
{
    [Fact]
    public void A_rooms_prize_table_opens_over_the_list_with_a_row_for_each_band()
    {
        using var game = GameSession.AtLevel(45);
        // A raid is on 32 minutes later, and the restart brings the player back at that time.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(32));
        game.Restart();
        game.OpenRooms(PageTab.Raid);
        // Entries are parted by "@" and hold first place, last place and prize_amount. A band of
        // one place shows a single number, so 1/1 becomes "1" while 2/3 becomes "2-3". The numbers
        // are shown as sent: "030" and "04" keep their zeros. The reply must be set before the tap
        // that asks for it.
        game.Answer(Api.GetCommonData, new(200, """{"result":0,"data":"1/1/103_1500@2/3/103_030@04/10/5_20"}"""));
        game.Tap(game.FirstRoom().Find("BtnReward2"));

        const string Items = "RaidEndRewardPop/Items/Item";
        Assert.Equal(
            [("1", "1500"), ("2-3", "030"), ("04-10", "20")],
            Enumerable.Range(1, 3).Select(item => (game.TextOf($"{Items}{item}/TextName"), game.TextOf($"{Items}{item}/TextType"))));
        Assert.False(game.IsShown($"{Items}4"));
        Assert.True(game.IsShown("SubRaid"));
    }

    [Fact]
    public void A_raid_leads_from_its_alarm_over_the_board_to_the_boss_and_its_prize()
    {
        using var game = InARoomFromTheRaidAlarm();
        var raid = game.Raid();

        // Whatever is rolled, it lands on a jump of 15 rows.
        var marks = Enumerable.Range(2, 11).Select(row => new BoardEvent(raid.Course.CellsOf(row)[0], CellEffect.Forward, 15));
        raid.Room.mapEvent = string.Join('@', marks);
        // This tap falls into the first two seconds, when the dice do not take taps yet. The one
        // after the wait is what rolls.
        game.Tap("Dice2/Btn");
        game.RunUntil(() => raid.bDiceClickable, atMostSeconds: 2.1);
        game.Tap("Dice2/Btn");
        game.RunUntil(() => raid.Me.Cell().Row > 0);
        // The marks lie on rows 2 to 12 and carry the player 15 further, which gives 17 to 27.
        Assert.InRange(raid.Me.Cell().Row, 17, 27);

        game.CrowdTheWay(raid);
        game.RunUntil(() => game.IsShown("TopUi/UserBattle") && game.TextOf("UserBattle/BatResult") == " Won");
        Assert.Equal(0, game.World.Find<Bar>("UserBattle/GageBg2/Bar").Amount);
        Assert.InRange(game.World.Find<Bar>("UserBattle/GageBg1/Bar").Amount, 0.99, 1);
        game.RunUntil(() => raid.bBossEnter);
        var (attack, life) = (game.gm.itemOptionName_1[0], game.gm.itemOptionName_1[4]);
        Assert.Equal(($"{attack}:{raid.Me.attackPoint.Grouped()}", $"{life}:{raid.Me.lifePoint.Grouped()}"),
            (game.TextOf("MyInfo/TxtAbil1"), game.TextOf("MyInfo/TxtAbil2")));

        // With a single point of life left, the boss's next blow is sure to fell the player.
        // Setting the damage to 0 makes the total after the strike equal to that one blow, which
        // the ratio below relies on.
        game.EditRaider(me => me with { Life = 1, Damage = 0 });
        game.StrikeCritically();
        // A critical blow counts 1.5 times the attack; the range leaves room for the spread around
        // it.
        Assert.InRange((double)raid.Me.accumulateDamage / raid.Me.attackPoint, 1.34, 1.66);
        Assert.Equal("20sec", game.TextOf("Dead/Text"));

        // The boss does not answer the blow that felled the player.
        var fatal = DamageNumbers.Abridged(raid.Me.accumulateDamage);
        // Looks at every frame of three seconds, because a damage number is on the screen only for
        // a while and a single look at the end could miss it.
        foreach (var _ in Enumerable.Range(0, 3 * World.StepsPerSecond))
        {
            game.Step();
            Assert.DoesNotContain(fatal, Driver.Shown(game.Find("RaidGame/Numbers")).Select(node => node.TryGet<Text>()?.Literal));
        }
        var potions = game.gm.userInfo.revivePotion.ToInt();
        game.Tap("Dead/Btn");
        // Rising by the button costs one potion and gives back the full life.
        Assert.Equal((potions - 1, raid.Me.lifePoint), (game.gm.userInfo.revivePotion.ToInt(), raid.Me.currentLifePoint));

        // The blow after the fatal one shows only its own damage.
        var before = raid.Me.accumulateDamage;
        // The player's damage is a running total, so the blow is the difference between the totals
        // after and before it. Drawing the total instead would show a larger number and let the
        // wait below run out.
        game.StrikeCritically();
        var blow = DamageNumbers.Abridged(raid.Me.accumulateDamage - before);
        game.RunUntil(() => game.ShownTexts.Contains(blow), atMostSeconds: 3);

        game.EditRaider(me => me with { Damage = raid.Room.bossLifeMax / 2 });
        game.RunUntil(() => game.IsShown("RaidEnd"), atMostSeconds: 120);
        game.LeaveRoom("RaidEnd/BtnOk");
        game.Tap("SubRaid/SubTap2");
        game.Tap(game.FirstRoom().Find("BtnRank"));
        Assert.Equal(game.gm.userInfo.nickname, game.TextOf("RaidRankPop/Podium/CharHeroRank1/NameBg/Name"));
        game.Press(Key.Back);

        var medals = game.gm.GetResourceNum(Resource.GloryMedal);
        game.Tap(game.FirstRoom().Find("BtnReward1"));
        // The expected amount is taken from the plan of the room that was played, so the test does
        // not depend on which raid the clock happened to bring.
        var firstPrize = RoomPlan.FromId(game.FirstRoom().Get<RoomRow>().info.raidSeq.ToInt()).Prizes.First().Prize;
        Assert.Equal(medals + firstPrize.Amount, game.gm.GetResourceNum(Resource.GloryMedal));
        // With the button gone, the same prize cannot be claimed again from this row.
        Assert.False(game.FirstRoom().Find("BtnReward1").IsActive);
    }

    [Fact]
    public void A_walk_hops_every_half_second_and_is_sent_with_its_last_hop()
    {
        using var game = InARoomFromTheRaidAlarm();
        var raid = game.Raid();
        raid.Room.mapEvent = "";
        // Without marks on the board and without other raiders, nothing can carry the player on or
        // start a duel, so the cells recorded below belong to the roll alone.
        raid.Room.raidInfo.RemoveAll(member => member.userSeq != raid.Me.userSeq);
        game.RunUntil(() => raid.bDiceClickable, atMostSeconds: 2.1);

        var (moves, hops) = (game.Sent(Api.SetRaidAction).Count, new List<(Cell Cell, double Time)>());
        game.Tap("Dice2/Btn");
        // Runs once a frame and notes the time whenever the player's cell has changed. The first
        // entry is the cell at the tap itself. The wait ends with the frame in which the move is
        // sent.
        game.RunUntil(() =>
        {
            if (hops.Count == 0 || hops[^1].Cell != raid.Here) hops.Add((raid.Here, game.World.Time));
            return game.Sent(Api.SetRaidAction).Count > moves;
        }, atMostSeconds: 10);

        // Pairs neighbouring hops from the first real hop on. The gap from the starting cell to
        // that hop also holds the tumbling of the dice, so it is left out.
        var gaps = hops.Skip(2).Zip(hops.Skip(1), (later, earlier) => Math.Round(later.Time - earlier.Time, 2));
        Assert.All(gaps, gap => Assert.Equal(0.5, gap));
        Assert.Equal(game.World.Time, hops[^1].Time);
        // The request carries the cell that the walk ended on, in the same frame as the last hop.
        Assert.Contains($"\"value\":\"{raid.Here}\"", game.Sent(Api.SetRaidAction)[^1]);
    }

    [Fact]
    public void The_field_boss_is_met_through_the_roulette_once_and_a_failed_raid_consoles()
    {
        using var game = GameSession.AtLevel(20);
        game.AwaitFieldBoss(minutes: 0.9);
        game.Tap("BtnFieldBoss");
        // While the countdown is still running, a tap on the button must not ask for the boss's
        // room.
        Assert.Empty(game.Sent(Api.GetRaidList));
        game.RunUntil(() => game.TextOf("BtnFieldBoss/Time") == "Fight");
        Answer();
        game.Tap("PopRoullet/Bg/BtnStart");
        // The roulette's bonus arrives with the server's answer to the spin, so this wait also
        // covers the spinning.
        game.RunUntil(() => game.Raid().Me.attackAddPoint >= 30);
        var me = game.Raid().Me;
        game.RunUntil(() => game.TextOf("MyInfo/TxtName").Contains('('));
        Assert.EndsWith($"] {me.nickName}({game.gm.itemOptionName_1[0]} +{me.attackAddPoint}%)", game.TextOf("MyInfo/TxtName"));

        // Showing the room and the reply to entering it start one turn between them.
        game.RunUntil(() => game.World.Get<TimingBar>().bCriMove);
        var from = game.Find("CriBar/Sword").Position.X;
        game.Step(12);
        // Twelve frames of one turn move the sword by 64 to 108. Two turns running together would
        // move it twice in a frame and so by at least 128, which lies outside the range.
        Assert.InRange(game.Find("CriBar/Sword").Position.X - from, 64, 108);

        game.EditRaider(me => me with { Life = 1 });
        game.RunUntil(() => game.IsShown("MyInfo/Dead"));
        // The fallen player rises without a tap after the 20 seconds of the countdown; the one
        // second more is slack.
        game.RunUntil(() => game.Raid().Me.currentLifePoint > 0, atMostSeconds: 21);
        game.LeaveRoom();
        // Goes into the same room a second time. The bonus has been drawn already, so the roulette
        // must stay closed.
        Answer();
        Assert.False(game.IsShown("PopRoullet"));

        game.Host.Clock.Advance(TimeSpan.FromHours(1));
        game.RunUntil(() => game.IsShown("RaidEndFail"));
        game.LeaveRoom("RaidEndFail/BtnOk");
        game.Tap("SubRaid/SubTap2");
        var medals = game.gm.GetResourceNum(Resource.GloryMedal);
        game.Tap(game.FirstRoom().Find("BtnReward1"));
        Assert.True(game.IsShown("MatopNowRewardPop"));
        // A failed raid still pays its participant, with a single medal.
        Assert.Equal(medals + 1, game.gm.GetResourceNum(Resource.GloryMedal));
        Assert.False(game.IsShown("BtnFieldBoss"));

        void Answer()
        {
            game.Tap("BtnFieldBoss");
            game.WaitForScene(Scene.Raid);
            game.Step();
        }
    }

    [Fact]
    public void Room_rows_and_rankings_put_nothing_between_a_label_and_its_value()
    {
        using var game = GameSession.AtLevel(45);
        var gm = game.gm;
        game.OpenRooms(PageTab.Raid);
        game.Tap("SubRaid/SubTap2");
        var raid = game.FirstRoom().Get<RoomRow>().info;
        // Read at once, because FirstRoom() looks at the list that is open, and by the time of the
        // comparison that is the marathon's.
        var raidRow = Lines(game.FirstRoom());
        game.Tap(game.FirstRoom().Find("BtnRank"));
        var ranking = game.World.Get<RaidRankPop>();
        var (myRank, leader) = (game.TextOf("RaidRankPop/MyRank2"), Driver.Shown(ranking.Node).OfType<Text>()
            .First(text => text.Name == "Name" && text.Literal.StartsWith("Lv.", StringComparison.Ordinal)).Literal);
        game.Press(Key.Back);
        game.OpenRooms(PageTab.Marathon);
        var marathon = game.FirstRoom().Get<RoomRow>().info;

        var kind = gm.Text(raid.raidAttackType == "1" ? ExpWords2Text.BoardRaid : ExpWords2Text.BossRaid);
        var winner = raid.wonUser == "" ? gm.Text(ExpWords2Text.NoWinner) : raid.wonUser;
        // The label, the colon and the value are joined by hand here and compared with the literal
        // text of the row, so a stray space or line break on either side of the colon fails. The
        // raid writes its level range with " - ", the marathon with " ~ ".
        Assert.All(new (string Expected, string Shown)[]
        {
            ($"{gm.Text(ExpWords2Text.RaidKind)}:{kind} (Lv.{raid.limitLevelMin} - {raid.limitlevelMax})", raidRow[0]),
            ($"{gm.Text(ExpWords2Text.Players)}:{raid.currentUserCount} / {raid.limitUserCount}", raidRow[1]),
            ($"{gm.Text(ExpWords2Text.Winner)}:{winner}", raidRow[4]),
            ($"{gm.Text(ExpWords2Text.LevelRange)}:Lv.{marathon.limitLevelMin} ~ {marathon.limitlevelMax}",
                Lines(game.FirstRoom())[0]),
        }, row => Assert.Equal(row.Expected, row.Shown));
        // Four spaces, then digits that may be grouped by commas, then at most a suffix without
        // digits.
        Assert.Matches(@"^    [\d,]+\D*$", myRank);
        Assert.Matches(@"^Lv\.\d+ \S", leader);

        string[] Lines(Node row) => [.. Enumerable.Range(1, 5).Select(line => row.Find<Text>($"ExpTxt{line}").Literal)];
    }

    // A room that paid only the consolation medal refuses the claim, and sends the block with the refusal.
    [Fact]
    public void A_claim_refused_for_the_consolation_applies_the_block_and_shows_one_medal_without_a_message()
    {
        using var game = GameSession.AtLevel(45);
        game.OpenRooms(PageTab.Raid);
        var refusal = new SetReward
        {
            result = (int)ErrorCode.ConsolationPrize,
            userResource = new() { userLevel = 45, gloryMedal = 7 },
        };
        // The refusal carries a result code and the player's resources together, and the test
        // wants the second applied in spite of the first.
        game.Answer(Api.SetReward, new(200, Wire.Write(refusal)));

        // Sent straight from here, with the raid list named as sender so that its handler gets the
        // reply. No row with a prize to claim is needed for that.
        game.gm.Send(new(Api.SetReward) { actionType = RoomClaim.Raid }, Sender.Raid);
        game.Settle();

        const string Slots = "MatopNowRewardPop/Items/Item";
        Assert.Null(game.Alert);
        Assert.Equal(7, game.gm.GetResourceNum(Resource.GloryMedal));
        // The slot shows the one medal that was paid, although the resources in the reply hold 7:
        // the amount shown is not the player's new total. The text of a slot is read only if the
        // slot is shown.
        Assert.Equal(
            [(true, "1"), (false, "")],
            Enumerable.Range(1, 2).Select(slot => (game.IsShown($"{Slots}{slot}"),
                game.IsShown($"{Slots}{slot}") ? game.TextOf($"{Slots}{slot}/TextType") : "")));
        Assert.Equal(game.gm.NameOf(Resource.GloryMedal), game.TextOf($"{Slots}1/TextName"));
    }

    // Only the raid names the page that it returns to; the marathon leaves the page fields as they were.
    [Theory]
    [InlineData(PageTab.Raid, PageTab.Raid, 1)]
    [InlineData(PageTab.Marathon, PageTab.Marathon, 3)]
    public void Entering_a_room_sets_the_page_to_return_to_only_for_a_raid(int tab, int subMenu, int subMenu2)
    {
        using var game = GameSession.AtLevel(45);
        game.OpenRooms(tab);
        // A mark to recognise later: the raid must overwrite this 3 with 1, and the marathon must
        // leave it standing.
        game.gm.iSubMenu2 = 3;
        game.GoIntoRoom();

        Assert.Equal((Page.Dungeons, subMenu, subMenu2), (game.gm.iMenu, game.gm.iSubMenu, game.gm.iSubMenu2));
    }

    [Fact]
    public void The_dice_count_down_two_seconds_then_wait_two_for_a_tap_and_then_roll_by_themselves()
    {
        using var game = InRoom(PageTab.Raid);
        var raid = game.Raid();

        // Half a second into each second from the board's opening.
        Assert.All(new (string Count, bool CanTap)[] { ("2", false), ("1", false), ("2", true), ("1", true), ("", false) }, row =>
        {
            // The first row waits half a second and the others a whole one, so the looks fall at
            // 0.5, 1.5, 2.5, 3.5 and 4.5 seconds. The first row is told apart by being the "2"
            // that takes no tap, since the count passes through 2 twice.
            game.Run(row.Count == "2" && !row.CanTap ? 0.5 : 1);
            Assert.Equal(row, (game.TextOf("Dice2/DrawTime"), raid.bDiceClickable));
        });
    }

    [Fact]
    public void The_dice_tumble_through_ten_faces_a_fiftieth_of_a_second_apart()
    {
        using var game = InRoom(PageTab.Raid);
        game.RunUntil(() => game.Raid().bDiceClickable, atMostSeconds: 2.1);
        var (face, sprites) = (game.World.Find<Image>("Dice2/J1"), Enumerable.Range(0, 6).Select(n => game.World.Content.Sprite($"Img/raidDice#{n}")).ToList());
        game.Tap("Dice2/Btn");
        var faces = new List<int>();
        foreach (var _ in Enumerable.Range(0, 12))
        {
            // Reads the face before stepping, so the first entry is what the tap left on the
            // screen. The number is the sprite's index, 0 to 5.
            faces.Add(sprites.IndexOf(face.Sprite!));
            game.Step();
        }

        // From the frame after the tap: the count's faces 8 to 1, then the roll at 0.18 s, each from the first frame at or
        // after its fiftieth of a second.
        var rolled = faces[^1];
        // The faces follow the count's remainder by 6: 8 gives 2, 6 gives 0 and 5 gives 5. One
        // face, the 4, stands for two frames because six frames of a sixtieth last as long as five
        // faces of a fiftieth. The rolled face must be there by the eleventh look and then stay.
        Assert.Equal([3, 2, 1, 0, 5, 4, 4, 3, 2, 1, rolled, rolled], faces);
    }

    [Fact]
    public void Reaching_the_battle_zone_blinks_its_warning_three_times_over_two_and_a_half_seconds()
    {
        using var game = InRoom(PageTab.Marathon);
        var marathon = game.Marathon();
        // One row short of where duels begin, so whatever the roll shows, it carries the runner
        // into the battle zone.
        game.ContinueFrom(row: (int)(marathon.Course.Length * Course.DuelsFrom) - 1);
        Assert.False(game.IsShown("TopUi/AlertArea"));
        game.Tap("Dice1/Btn");
        game.RunUntil(() => game.IsShown("TopUi/AlertArea"), atMostSeconds: 60);

        // Moves the looks to the middle of the half-second phases. On from 0, 1 and 2 seconds and
        // off from 0.5, 1.5 and 2.5 makes three blinks, and the look at 3.25 seconds makes sure
        // that no fourth follows.
        game.Run(0.25);
        Assert.All(new[] { true, false, true, false, true, false, false }, isShown =>
        {
            Assert.Equal(isShown, game.IsShown("TopUi/AlertArea"));
            game.Run(0.5);
        });
    }

    [Fact]
    public void The_roulette_spins_by_itself_after_five_seconds_and_sends_the_bonus_that_its_pointer_stops_on()
    {
        using var game = GameSession.AtLevel(20);
        game.AwaitFieldBoss(minutes: 2);
        game.Tap("BtnFieldBoss");
        game.WaitForScene(Scene.Raid);
        // The roulette's node is kept here because its tiles are still measured after the spin.
        var (waiting, roulette) = (game.gm.Text(PopupText.TimeLeft), game.World.Get<PopRoullet>().Node);

        // Half a second into each second from the roulette's opening.
        game.Run(0.5);
        Assert.All(new (string Count, bool IsCovered)[] { ("5", false), ("4", false), ("3", false), ("2", false), ("1", false), ("0", true) },
            row =>
            {
                Assert.Equal(($"{waiting}: {row.Count}sec", row.IsCovered),
                    (game.TextOf("PopRoullet/Bg/BtnStart/Time"), game.IsShown("PopRoullet/Bg/BtnStart/OffImg")));
                game.Run(1);
            });

        var moves = game.Sent(Api.SetRaidAction).Count;
        game.RunUntil(() => game.Sent(Api.SetRaidAction).Count > moves, atMostSeconds: 8);
        var pointer = roulette.Find("Bg/Line").Position;
        // The stopped wheel is judged by what the player sees: of the twelve tiles, the one
        // nearest to the pointer counts as the one it stopped on.
        var slot = Enumerable.Range(1, 12).Select(slot => roulette.Find($"Bg/Map{slot}"))
            .MinBy(tile => System.Numerics.Vector2.Distance(tile.Position, pointer))!;
        // Takes the bonus out of the request that was sent, so that the label under the pointer
        // and the number given to the server are compared with each other and not with a fixed
        // value.
        var bonus = System.Text.RegularExpressions.Regex.Match(game.Sent(Api.SetRaidAction)[^1], "\"value\":\"(\\d+)\"").Groups[1].Value;
        Assert.EndsWith($" x{bonus}%", slot.Find<Text>("Text").Literal);
    }

    [Fact]
    public void The_boss_room_turns_two_seconds_after_each_answer_and_its_clocks_run_out_by_themselves()
    {
        using var game = InRoom(PageTab.Raid);
        game.ContinueFrom(row: game.Raid().Course.Length);
        game.EditRaider(me => me with { ArrivedAt = game.Host.Clock.Now });
        var bar = game.World.Get<TimingBar>();
        var cover = game.World.Find("Panel2/MyInfo/Dead");

        // An untouched bar stops itself three seconds into its turn and strikes with what it aims at.
        game.RunUntil(() => bar.bCriMove);
        var (turn, blows) = (game.World.Time, game.Sent(Api.SetRaidAction).Count);
        game.RunUntil(() => game.Sent(Api.SetRaidAction).Count > blows, atMostSeconds: 4);
        Assert.Equal((3, false), (Math.Round(game.World.Time - turn, 2), bar.bCriMove));
        // The comma after the number belongs to the match: without it, an action 1 would also be
        // found in 10 or 12.
        Assert.Contains($"\"actionType\":{(int)RaidAction.Attack},", game.Sent(Api.SetRaidAction)[^1]);

        // The next turn starts two seconds after the answer.
        game.Settle();
        var answered = game.World.Time;
        game.RunUntil(() => bar.bCriMove, atMostSeconds: 3);
        Assert.Equal(2, Math.Round(game.World.Time - answered, 2));

        // A fall counts down a second at a time from 20 and then rises without a tap.
        game.EditRaider(me => me with { Life = 1 });
        // Counted anew, because the waits below are measured in requests sent after this moment.
        blows = game.Sent(Api.SetRaidAction).Count;
        game.RunUntil(() => cover.IsActive, atMostSeconds: 4);
        var (fell, counted) = (game.World.Time, new List<(string Text, double At)>());
        // Gathers the countdown's texts with the seconds since the fall, one entry for each
        // change. The wait ends at the second new request: the first is the blow that the player
        // still strikes, the second is the rising.
        game.RunUntil(() =>
        {
            var text = cover.Find<Text>("Text").Literal;
            if (counted.Count == 0 || counted[^1].Text != text) counted.Add((text, Math.Round(game.World.Time - fell, 2)));
            return game.Sent(Api.SetRaidAction).Count > blows + 1;
        }, atMostSeconds: 22);
        // From "20sec" at the fall to "0sec" 20 seconds later makes 21 texts, each exactly a
        // second after the one before.
        Assert.Equal(Enumerable.Range(0, 21).Select(second => ($"{20 - second}sec", (double)second)), counted);
        Assert.Contains($"\"actionType\":{(int)RaidAction.Rise},", game.Sent(Api.SetRaidAction)[^1]);
        Assert.False(cover.IsActive);
    }

    [Fact]
    public void The_lair_gives_the_player_the_last_actor_of_a_roster_that_lacks_them()
    {
        using var game = InRoom(PageTab.Raid);
        game.ContinueFrom(row: game.Raid().Course.Length);
        var raid = game.Raid();
        var (me, top) = (raid.Room.raidInfo.Single(member => member.userSeq == raid.Me.userSeq), raid.Course.Length);
        // Sends the player back to the start, so that a roster of those in the lair would not
        // contain them.
        me.currentPosition = Cell.Start.ToString();

        // Others in the lair, and the raiders that the first actors then stand for.
        Assert.All(new (int Others, int[] Roster)[]
        {
            (0, [0]),
            (3, [1, 2, 0]),
            (6, [1, 2, 3, 4, 0]),
        }, row =>
        {
            // The new raiders only show once ChangeRaidInfo has been called; writing the list
            // alone redraws nothing here.
            raid.Room.raidInfo = [me, .. Enumerable.Range(1, row.Others).Select(seq => Raider(seq))];
            raid.ChangeRaidInfo(RaidAction.Move);
            var actors = Enumerable.Range(1, row.Roster.Length).Select(slot => game.World.Find<CharHeroRaid>($"Chars/CharHeroRaid{slot}"));
            // A 0 in the table stands for the player, whose real number is put in here. With six
            // others the five actors show raiders 1 to 4 and the player, so 5 and 6 go without an
            // actor.
            Assert.Equal(row.Roster.Select(seq => seq == 0 ? me.userSeq : seq), actors.Select(actor => actor.Raider.userSeq));
        });

        RaidUserInfo Raider(int seq)
        {
            // Starts from the player's own data so that the other fields are filled, then takes a
            // number of its own and a cell in the top row, which is the lair.
            var other = Wire.Copy(me);
            (other.userSeq, other.currentPosition) = (seq, raid.Course.CellsOf(top)[0].ToString());
            return other;
        }
    }

    [Fact]
    public void The_lairs_status_groups_the_bosss_life_with_its_whole_percent_and_the_leaders_damage()
    {
        using var game = InRoom(PageTab.Raid);
        game.ContinueFrom(row: game.Raid().Course.Length);
        var (raid, gm) = (game.Raid(), game.gm);
        var me = raid.Room.raidInfo.Single(member => member.userSeq == raid.Me.userSeq);
        // The second raider has done no damage, so the ranking has a clear order and a case
        // without a figure: the line for second place is the bare name, with no " - 0" after it.
        var other = Wire.Copy(me);
        (other.userSeq, other.nickName, other.accumulateDamage) = (me.userSeq + 1, "Other", 0);
        (me.accumulateDamage, raid.Room.raidInfo) = (1_234_567, [me, other]);

        // The percentage is cut off and not rounded: 1,234,567 of 2,000,000 is 61.7 and shows 61,
        // and one point short of full life still shows 99. So 100% means an unhurt boss.
        Assert.All(new (long Life, long Most, string Shown)[]
        {
            (1_234_567, 2_000_000, "1,234,567 / 2,000,000 (61%)"),
            (1_999_999, 2_000_000, "1,999,999 / 2,000,000 (99%)"),
            (2_000_000, 2_000_000, "2,000,000 / 2,000,000 (100%)"),
            (0, 2_000_000, "0 / 2,000,000 (0%)"),
        }, row =>
        {
            (raid.Room.bossLifeCurrent, raid.Room.bossLifeMax) = (row.Life, row.Most);
            // Redraws the status from the values just written, so the four cases can follow one
            // another in one room.
            raid.ChangeRaidInfo(RaidAction.Move);
            Assert.Equal(row.Shown, game.TextOf("TopUi/MonGage/MonLifeNum"));
        });
        Assert.Equal(
        [
            $"{gm.Text(Popup3Text.FirstPlace)}: {me.nickName} - 1,234,567", $"{gm.Text(Popup3Text.SecondPlace)}: Other",
            $"{gm.Text(Popup3Text.ThirdPlace)}: ", $"{gm.Text(Popup3Text.MyRank)}: 1",
        ], Enumerable.Range(1, 4).Select(line => game.TextOf($"TopUi/RankInfo/Rank{line}")));
    }

    [Fact]
    public void The_field_boss_counts_down_in_minutes_and_seconds_to_the_fight()
    {
        using var game = GameSession.AtLevel(20);
        var button = game.World.Get<FieldBossIconEffect>();
        // Minutes and seconds are both filled up to two digits, and at 0 the text changes to the
        // word that tells the player to go in. These values are handed to the button directly,
        // without waiting for its clock.
        Assert.All(new (int Seconds, string Label)[] { (1200, "20 : 00"), (61, "01 : 01"), (9, "00 : 09"), (0, "Fight") }, row =>
        {
            button.Set_20Left(row.Seconds);
            Assert.Equal(row.Label, button.Node.Find<Text>("Time").Literal);
        });
    }

    // The button reaches "Fight" on its own clock; no reply refreshes the top bar in between. The room it looks up is the one
    // the top bar named with the countdown, not one left from an earlier boss.
    [Fact]
    public void A_field_boss_counted_down_on_the_button_leads_into_the_room_that_the_top_bar_named()
    {
        using var game = GameSession.AtLevel(20);
        game.AwaitFieldBoss(minutes: 0.9);
        var button = game.World.Get<FieldBossIconEffect>();
        // Plants the number of some earlier boss's room. The top bar's check must replace it, or
        // the button would look for the wrong room at the end.
        button.currBossSec = "1";
        game.gm.mainCon.topMenu.CheckFieldBoss();
        Assert.NotEqual("Fight", game.TextOf("BtnFieldBoss/Time"));

        string[] passing = [Api.GetRaidList, Api.SetRaidAction];
        // Holds back the replies to all requests but these two, which the way into the room needs.
        // The countdown therefore has to reach its end without news from the server.
        game.Http.Hold = request => !passing.Any(action => request.Url.EndsWith("/" + action, StringComparison.Ordinal));
        game.RunUntil(() => game.TextOf("BtnFieldBoss/Time") == "Fight");
        game.Tap("BtnFieldBoss");
        game.WaitForScene(Scene.Raid);
        // The room's number is the fifth field of the text that the top bar reads, parted by "|".
        Assert.Equal(game.gm.userInfo.etcInfo.Split('|')[4], game.gm.sRaidSeq);
    }

    [Fact]
    public void A_full_stock_starts_growing_a_die_at_the_tap_and_a_die_grows_back_with_a_second_that_shows_no_time()
    {
        using var game = InRoom(PageTab.Marathon);
        Assert.Equal(("10/10", ""), (game.TextOf("Dice1/Num"), game.TextOf("Dice1/Time")));
        var full = game.gm.IDiceCountFull;

        // Keeps back the server's answer, so that the next check sees what the tap alone has
        // changed.
        game.Hold(Api.SetRaidAction);
        game.Tap("Dice1/Btn");
        var tapped = game.gm.ServerNow;
        // Before the answer the stock still reads 10, but the time for the next die has started
        // and one full stock less is counted, with 0 as the floor. The stock itself drops when the
        // reply is released.
        Assert.Equal(("10/10", "(10:00)", Math.Max(0, full - 1)), (game.TextOf("Dice1/Num"), game.TextOf("Dice1/Time"), game.gm.IDiceCountFull));
        game.Release();
        Assert.Equal("9/10", game.TextOf("Dice1/Num"));

        // Two more dice, and then the first grows back, two seconds late, with a second in which no time shows.
        game.RunUntil(() => game.Marathon().bDiceClickable);
        Roll(game);
        Roll(game);
        Assert.Equal("7/10", game.TextOf("Dice1/Num"));
        // A die takes ten minutes to grow, so 700 seconds leave enough room for the delay that is
        // measured next.
        game.RunUntil(() => game.TextOf("Dice1/Num") == "8/10", atMostSeconds: 700);
        Assert.Equal("", game.TextOf("Dice1/Time"));
        // Measured from the tap and not from the two later rolls: these do not start the period
        // again. The upper end allows one more second of the clock and a little over.
        Assert.InRange((game.gm.ServerNow - tapped).TotalSeconds, RaidRules.SecondsPerDie + 2, RaidRules.SecondsPerDie + 3.1);

        // The next die's period starts at that second, so it too comes two seconds late.
        var grown = game.gm.ServerNow;
        // One second on, the empty text has given way to the full period of the next die.
        game.Run(1);
        Assert.Equal("(10:00)", game.TextOf("Dice1/Time"));
        game.RunUntil(() => game.TextOf("Dice1/Num") == "9/10", atMostSeconds: 700);
        Assert.InRange((game.gm.ServerNow - grown).TotalSeconds, RaidRules.SecondsPerDie + 2, RaidRules.SecondsPerDie + 3.1);
    }

    [Fact]
    public void A_coming_room_counts_the_whole_minutes_to_its_start_and_none_once_it_is_due()
    {
        using var game = GameSession.AtLevel(45);
        game.OpenRooms(PageTab.Raid);
        game.Tap("SubRaid/SubTap3");
        var list = game.World.Get<SubRaid>();
        var startsIn = game.gm.Text(ExpWords2Text.StartsIn);

        // Seconds from the server's now to the start, and the time that the row shows.
        Assert.All(new (int Seconds, string Shown)[]
        {
            (125 * 60 + 30, "02H 05M"),
            (6000 * 60 + 30, "100H 00M"),
            (90, "00H 01M"),
            (30, "00H 01M"),
            (0, "00H 00M"),
            (-150, "00H -02M"),
        }, row =>
        {
            // Taken from the server's clock anew for each case, since that is the clock the row
            // counts against.
            var start = Dates.Write(game.gm.ServerNow.AddSeconds(row.Seconds));
            list.RaidListReset(
            [
                new RaidInfo
                {
                    raidSeq = "5", bossCode = "1", raidAttackType = "1", limitLevelMin = "1", limitlevelMax = "99",
                    startDate = start, endDate = start,
                },
            ]);
            // Whole minutes are kept and the rest is dropped, yet 30 seconds still show as one
            // minute. Hours run on past a day: 6000 minutes are 100 hours. A start that has passed
            // counts below zero, 150 seconds giving -2. The seconds stand on both sides to name
            // the case that fails.
            Assert.Equal((row.Seconds, $"{startsIn}\n\n{row.Shown}"),
                (row.Seconds, list.listUi[0].Node.Find<Text>("Time/Txt").Literal));
        });
    }

    [Fact]
    public void The_raid_list_says_it_is_empty_only_when_the_server_sent_no_open_room()
    {
        using var game = GameSession.AtLevel(45);
        game.OpenRooms(PageTab.Raid);
        var list = game.World.Get<SubRaid>();
        // Ended a minute ago by the server's clock, so the list leaves it out although the server
        // sent it.
        var ended = new RaidInfo { raidSeq = "5", bossCode = "1", endDate = Dates.Write(game.gm.ServerNow.AddMinutes(-1)) };

        // Rooms sent, and whether the empty list's notice and the first row show.
        Assert.All(new (List<RaidInfo> Rooms, bool IsEmpty, bool HasRow)[]
        {
            ([], true, false),
            ([ended], false, false),
        }, row =>
        {
            // In both cases no row shows. What differs is the notice, which goes by the number of
            // rooms sent and not by the number of rows drawn.
            list.RaidListReset(row.Rooms);
            Assert.Equal((row.IsEmpty, row.HasRow), (game.IsShown("SubRaid/EmptyPop"), list.listUi[0].Node.IsActive));
        });
    }

    /// <summary>
    /// Fills one row with made-up rooms and reads which buttons it offers. The two lists differ for
    /// a player who has joined but whose level does not fit: the raid then offers nothing, while
    /// the marathon can still be continued. In the ended tab a prize can be claimed only by someone
    /// who took part, and a claimed one gives way to the prize table.
    /// </summary>
    [Fact]
    public void A_rooms_row_offers_what_its_tab_and_the_players_part_in_it_allow()
    {
        using var game = GameSession.AtLevel(45);
        string[] buttons = ["BtnEnter", "BtnContinue", "BtnReward1", "BtnReward2", "BtnRank", "Time"];
        var gm = game.gm;

        // The list, its tab, the room's "myRaid", whether the player's level fits, "myRaidStatus" and "rewardStatus";
        // then the buttons shown and the joined label.
        Assert.All(new (int List, int Tab, string MyRaid, bool Fits, string Status, string Prize, string Shown, string Label)[]
        {
            (PageTab.Raid, 1, "0", true, "1", "0", "BtnEnter BtnReward2", ""),
            (PageTab.Raid, 1, "0", false, "1", "0", "", ""),
            (PageTab.Raid, 1, "1", true, "1", "0", "BtnContinue BtnReward2", $"[{gm.Text(ExpWords2Text.Joined)}]"),
            (PageTab.Raid, 1, "1", false, "1", "0", "", $"[{gm.Text(ExpWords2Text.Joined)}]"),
            (PageTab.Raid, 2, "1", true, "1", "1", "BtnReward1 BtnRank", $"[{gm.Text(ExpWords2Text.TookPart)}]"),
            (PageTab.Raid, 2, "1", true, "1", "2", "BtnReward2 BtnRank", $"[{gm.Text(ExpWords2Text.TookPart)}]"),
            (PageTab.Raid, 2, "0", true, "1", "1", "BtnRank", ""),
            (PageTab.Raid, 3, "1", true, "1", "0", "Time", ""),
            (PageTab.Marathon, 1, "0", true, "1", "0", "BtnEnter BtnReward2", ""),
            (PageTab.Marathon, 1, "0", false, "1", "0", "", ""),
            (PageTab.Marathon, 1, "1", false, "1", "0", "BtnContinue BtnReward2", $"[{gm.Text(ExpWords2Text.Joined)}]"),
            (PageTab.Marathon, 1, "1", true, "9", "0", "", $"[{gm.Text(ExpWords2Text.Finished)}]"),
            (PageTab.Marathon, 2, "1", true, "9", "1", "BtnReward1 BtnRank", $"[{gm.Text(ExpWords2Text.TookPart)}]"),
            (PageTab.Marathon, 3, "1", true, "1", "0", "Time", ""),
        }, row =>
        {
            var list = row.List == PageTab.Raid ? (RoomList)game.World.Get<SubRaid>() : game.World.Get<SubMaraton>();
            if (gm.iSubMenu != row.List) game.OpenRooms(row.List);
            list.ClickBtnTap(row.Tab);
            // Lets the tab change finish first. A list that the server sends for it could
            // otherwise arrive later and replace the room set below.
            game.Settle();
            list.RaidListReset(
            [
                new RaidInfo
                {
                    // The player is at level 45, so a lowest level of 50 shuts them out and 1 lets
                    // them in.
                    raidSeq = "5", bossCode = "1", raidAttackType = "1", limitLevelMin = row.Fits ? "1" : "50", limitlevelMax = "99",
                    limitUserCount = "20", diceCount = "3", requireStuff = "2", myRaid = row.MyRaid, myRaidStatus = row.Status,
                    rewardStatus = row.Prize, endDate = Dates.Write(gm.ServerNow.AddHours(1)),
                    startDate = Dates.Write(gm.ServerNow.AddHours(-1)),
                },
            ]);
            var room = list.listUi[0].Node;
            var label = room.Find<Text>("IconBg/TxtJoin");
            // List, tab and part in the room stand on both sides, so a failure names its case. The
            // last value is the mark of a finished run, which belongs to status 9 in the first tab
            // and nowhere else.
            Assert.Equal(
                (row.List, row.Tab, row.MyRaid, row.Shown, row.Label, row.Status == "9" && row.Tab == 1),
                (row.List, row.Tab, row.MyRaid, string.Join(' ', buttons.Where(button => room.Find(button).IsActive)),
                    label.IsActive ? label.Literal : "", room.Find("ExpTxtEnd").IsActive));
        });
        // Reads the numbers in the rows that the loop left behind: the keys an entry costs, and
        // the dice left out of ten.
        Assert.Equal(
            ("2", $"{gm.Text(ExpWords2Text.Continue)}\n3/10"),
            (game.World.Get<SubRaid>().listUi[0].Node.Find<Text>("BtnEnter/Num").Literal,
                game.World.Get<SubMaraton>().listUi[0].Node.Find<Text>("BtnContinue/Name").Literal));
    }

    /// <summary>
    /// Each case takes away the reason that stopped the one before, so the alerts come out in the
    /// order of the checks. For the raid that is keys, end, level. The marathon goes from the keys
    /// to the level even for a room that has ended, and it marks the visit before the level turns
    /// the player away; the raid marks it only once its checks are passed.
    /// </summary>
    [Fact]
    public void Going_into_a_room_checks_keys_then_the_end_then_the_level_and_marks_the_visit_on_the_way()
    {
        using var game = GameSession.AtLevel(45);
        var gm = game.gm;
        gm.userInfo.dungeonKey = "3";

        // The list; the keys, level window and minutes to the end of the room; the alert, the marathon's and the raid's
        // visit marks, and whether the entry was sent.
        Assert.All(new (int List, string Keys, string Lowest, int Minutes, string? Alert, int Marathon, int Raid, bool IsSent)[]
        {
            (PageTab.Raid, "5", "50", -10, gm.Text(ExpWordsText.NotEnoughKeys), 0, 0, false),
            (PageTab.Raid, "3", "50", -10, gm.Text(ExpWordsText.RaidEnded), 0, 0, false),
            (PageTab.Raid, "3", "50", 10, gm.Text(ExpWordsText.LevelOutOfRange), 0, 0, false),
            (PageTab.Marathon, "5", "50", -10, gm.Text(ExpWordsText.NotEnoughKeys), 0, 0, false),
            (PageTab.Marathon, "3", "50", -10, gm.Text(ExpWordsText.LevelOutOfRange), 1, 0, false),
            (PageTab.Raid, "3", "1", 10, null, 0, 1, true),
        }, row =>
        {
            gm.prefs[Pref.RaidVisited((int)Mission.Marathon)] = 0;
            gm.prefs[Pref.RaidVisited((int)Mission.Raid)] = 0;
            var list = row.List == PageTab.Raid ? (RoomList)game.World.Get<SubRaid>() : game.World.Get<SubMaraton>();
            if (gm.iSubMenu != row.List) game.OpenRooms(row.List);
            var room = new RaidInfo
            {
                raidSeq = "5",
                bossCode = "1",
                raidAttackType = "1",
                limitLevelMin = row.Lowest,
                limitlevelMax = "99",
                limitUserCount = "20",
                requireStuff = row.Keys,
                myRaid = "0",
                endDate = Dates.Write(gm.ServerNow.AddHours(1)),
            };
            // The room is listed with its end an hour ahead, since an ended room would get no row
            // to tap. The end is moved only afterwards, on the same object that the row holds.
            list.RaidListReset([room]);
            room.endDate = Dates.Write(gm.ServerNow.AddMinutes(row.Minutes));
            // If the entry is sent, the server turns it down, which keeps the session on the list
            // for the next case. Whether it was sent is read from the number of requests.
            game.Refuse(Api.SetRaidAction, ErrorCode.RaidEnded);
            var sent = game.Sent(Api.SetRaidAction).Count;
            // Closes what the previous case left open, so the alert compared below belongs to this
            // click.
            if (game.IsShown("PopAlert")) game.Tap("PopAlert/Bg/BtnClose");
            // Set back to 0 so that the 20 found afterwards must have been written by this click.
            gm.iRaidMaxUserCount = 0;
            list.ClickBtnList(RoomButton.Enter, list.listUi[0]);
            // The room's places are noted before any check, turned back or not.
            Assert.Equal(
                (row.Alert, row.Marathon, row.Raid, row.IsSent, 20),
                (row.IsSent ? null : game.Alert, gm.prefs[Pref.RaidVisited((int)Mission.Marathon)],
                    gm.prefs[Pref.RaidVisited((int)Mission.Raid)], game.Sent(Api.SetRaidAction).Count > sent, gm.iRaidMaxUserCount));
        });
    }

    [Fact]
    public void The_field_boss_leads_to_the_roulette_whatever_its_listed_room_says_and_joins_only_a_room_marked_not_joined()
    {
        using var game = GameSession.AtLevel(20);
        var button = game.World.Get<FieldBossIconEffect>();
        // The button looks for the room with this number in the list it is given, so it has to
        // match the raidSeq below.
        button.currBossSec = "77";

        // The room's "myRaid", and the entry's action and whether it carries the figure.
        Assert.All(new (string MyRaid, string Action, bool HasFigure)[] { ("0", "1", true), ("1", "9", false), ("", "9", false) }, row =>
        {
            game.Refuse(Api.SetRaidAction, ErrorCode.RaidEnded);
            // Only "0" counts as not joined and sends the joining action with the figure. An empty
            // mark is treated like "1": it sends the other action, with "_" in place of the
            // figure. The approach is the roulette in all three cases, though the room itself says
            // "1".
            button.FieldRaidListReset([new RaidInfo { raidSeq = "77", limitUserCount = "5", raidAttackType = "1", myRaid = row.MyRaid }]);
            var body = game.Sent(Api.SetRaidAction)[^1];
            Assert.Equal(
                (row.MyRaid, RaidApproach.Roulette, 5, $"{{\"actionType\":{row.Action},", row.HasFigure),
                (row.MyRaid, game.gm.sRaidAttackType, game.gm.iRaidMaxUserCount, body[..(body.IndexOf(',') + 1)],
                    !body.Contains("\"value\":\"_\"", StringComparison.Ordinal)));
        });
    }

    [Fact]
    public void A_page_change_darkens_a_tenth_every_twentieth_of_a_second_and_lightens_a_tenth_every_twentyfifth()
    {
        using var game = InRoom(PageTab.Marathon);
        // Near enough to the edge of the visible page that a single roll makes it change.
        game.ContinueFrom(row: 80);
        var cover = game.Find("TopUi/ChangeImg");
        game.Tap("Dice1/Btn");
        game.RunUntil(() => cover.IsActive, atMostSeconds: 10);
        var shades = new List<double>();
        foreach (var _ in Enumerable.Range(0, World.StepsPerSecond))
        {
            // A hidden cover is noted as -1 to tell it from one that is still there but fully
            // clear. As an example of the timing, frame 8 comes 0.133 seconds in: the steps at 0,
            // 0.05 and 0.1 have passed, so the shade is 0.3.
            shades.Add(cover.IsActive ? Math.Round(cover.Alpha, 2) : -1);
            game.Step();
        }

        // The cover darkens to 0.8 by 0.35 s and the page turns; it lightens from 0.7 at once, and its ninth step hides it
        // 0.32 s after the turn. Frames fall between the steps, so a step shows from the first frame at or after it.
        Assert.Equal([(0.13, 0.3), (0.33, 0.7), (0.42, 0.6), (0.58, 0.2), (0.65, 0), (0.68, -1)],
            new[] { 8, 20, 25, 35, 39, 41 }.Select(frame => (Math.Round((double)frame / World.StepsPerSecond, 2), shades[frame])));
    }

    [Fact]
    public void A_marathon_runs_through_a_page_change_and_a_battle_to_the_finish()
    {
        using var game = InRoom(PageTab.Marathon);
        game.ContinueFrom(row: 80);
        Roll(game);
        // One die from row 80 gives 81 to 86, and the page change in between must neither add nor
        // lose a row.
        Assert.InRange(game.Marathon().Me.Cell().Row, 81, 86);
        Assert.Equal("9/10", game.TextOf("Dice1/Num"));

        foreach (var givesUp in new[] { true, false })
        {
            game.ContinueFrom(row: 100);
            Meet(game);
            if (givesUp)
            {
                game.Tap("BattleMaraton/BtnFast");
                game.Tap("BattleMaraton/BtnPause");
                game.Tap("PopPause/Bg/BtnExit");
            }
            game.RunUntil(() => game.Marathon().bDiceClickable, atMostSeconds: 600);
            // The roll and the duel's outcome both move the runner, starting at row 100. A duel
            // given up cannot lead past 104; one fought to its end may be lost, which allows 97,
            // or won, which allows up to 109.
            Assert.InRange(game.Marathon().Me.Cell().Row, 97, givesUp ? 104 : 109);
            // The speed chosen in the duel must not stay on the board, where it would hurry the
            // whole walk.
            Assert.Equal(1, game.World.TimeScale);
        }

        // A second duel in the same scene, left at speed by the back key.
        Meet(game);
        game.Tap("BattleMaraton/BtnFast");
        // Leaves the duel while it still runs at double speed, so the check below shows that the
        // way out resets the speed as well as the duel's own end does.
        game.ContinueFrom(row: 159);
        Assert.Equal(1, game.World.TimeScale);

        // From row 159 any roll reaches the finish.
        game.Tap("Dice1/Btn");
        game.RunUntil(() => game.IsShown("RaidEnd"));
        Assert.EndsWith(game.gm.userInfo.nickname, game.TextOf("RaidEnd/txtRank1"));
        game.LeaveRoom("RaidEnd/BtnOk");
        Assert.Equal("[Finished]", game.FirstRoom().Find<Text>("IconBg/TxtJoin").Literal);
    }

    [Fact]
    public void A_raiders_wound_shows_at_its_own_place_and_clear_of_the_rank_plate()
    {
        using var game = InRoom(PageTab.Raid);
        game.ContinueFrom(row: game.Raid().Course.Length);
        var actor = game.World.Find<CharHeroRaid>("Chars/CharHeroRaid2");
        // Measured before the attack, because the warrior leaves its place to strike.
        var home = actor.Node.Bounds.MidX;
        var warrior = Wire.Copy(game.Raid().Me);
        // A warrior is chosen because it walks up to the boss, so a number drawn at the figure
        // would appear away from its home.
        warrior.charType = (int)HeroClass.Warrior;
        actor.ReadyGame(warrior, game.Raid().monBoss);

        // The wound is handed over first and shows in the course of the attack, so the number is
        // waited for only after both calls.
        actor.DamageAniStart(isCritical: false, 777);
        actor.AttackStart();
        game.RunUntil(() => game.ShownTexts.Contains("777"), atMostSeconds: 2);
        // Gives the number time to move before its place is measured.
        game.Run(0.7);

        var number = Driver.Shown(game.Find("RaidGame/Numbers")).First(node => node.TryGet<Text>()?.Literal == "777").Bounds;
        Assert.Equal(home, number.MidX, tolerance: 1);
        // Positions grow downwards, so the number is clear of the plate when its upper edge is not
        // above the plate's lower one.
        Assert.True(number.Top >= game.Find("TopUi/RankInfo").Bounds.Bottom);
    }

    [Fact]
    public void An_actor_given_to_another_raider_does_not_show_the_wound_of_the_one_before()
    {
        using var game = InRoom(PageTab.Raid);
        game.ContinueFrom(row: game.Raid().Course.Length);
        var actor = game.World.Find<CharHeroRaid>("Chars/CharHeroRaid2");
        // Two raiders of the same class who differ only in their number, so the actor cannot tell
        // them apart by their figure.
        var (before, after) = (Wire.Copy(game.Raid().Me), Wire.Copy(game.Raid().Me));
        (before.charType, after.charType, after.userSeq) = ((int)HeroClass.Warrior, (int)HeroClass.Warrior, before.userSeq + 1);
        actor.ReadyGame(before, game.Raid().monBoss);
        // Leaves a wound waiting for the attack that would show it. The actor changes hands before
        // that attack starts.
        actor.DamageAniStart(isCritical: false, 777);

        actor.ReadyGame(after, game.Raid().monBoss);
        var home = actor.Node.Position;
        actor.AttackStart();
        Assert.NotEqual(home, actor.Node.Position);

        // The warrior is back at its place once its blow has landed.
        var shown = false;
        // Looks for the number in every frame and remembers it once seen, since it could be gone
        // again by the time the warrior is home. The wait ends with either of the two.
        game.RunUntil(() => (shown |= game.ShownTexts.Contains("777")) || actor.Node.Position == home, atMostSeconds: 2);
        game.Run(0.2);
        Assert.False(shown || game.ShownTexts.Contains("777"));
    }

    [Fact]
    public void Heroes_of_every_type_take_their_own_figure_and_face_the_boss_and_their_opponent()
    {
        using var game = InRoom(PageTab.Raid);
        game.ContinueFrom(row: game.Raid().Course.Length);
        var (actor, duel) = (game.World.Find<CharHeroRaid>("Chars/CharHeroRaid2"), game.World.Find<RaidDuel>("TopUi/UserBattle"));
        // Types beyond the three starting classes are taken too, so that the picture has to follow
        // the type's number.
        foreach (var charType in new[] { 3, 13, 21, 25 })
        {
            var raider = Wire.Copy(game.Raid().Me);
            raider.charType = charType;
            actor.ReadyGame(raider, game.Raid().monBoss);
            // Runs the duel's routine only up to its first pause. That is enough to dress both
            // figures, and the duel itself is not played.
            duel.StartUserBattle(raider, raider).MoveNext();

            var (lair, mine, theirs) = (actor.Node.Find<Figure>("Hero"),
                duel.Node.Find<Figure>("CharRaidBattle1/Hero"), duel.Node.Find<Figure>("CharRaidBattle2/Hero"));
            Assert.Equal(Pictures.HeroFigure(charType), lair.Src);
            // A scale of -1 mirrors the figure: the opponent looks back at the player, while the
            // figure in the lair and the player's own look the same way.
            Assert.Equal((1, 1, -1), (lair.Scale.X, mine.Scale.X, theirs.Scale.X));
        }
    }

    /// <summary>
    /// The bars follow from counting blows. With 400 life against 100, and 100 attack on both
    /// sides, the opponent falls to one blow and deals one: 300 of 400 is left, or 0.75. With 100
    /// life and 50 attack on both sides, the two fall together after two blows, which counts as a
    /// win with an empty bar.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, 50, true, 0.5f, 0f)]
    [InlineData(400, 100, 100, 100, true, 0.75f, 0f)]
    [InlineData(100, 50, 100, 50, true, 0f, 0f)]
    [InlineData(100, 100, 400, 100, false, 0f, 0.75f)]
    public void A_duel_is_judged_two_seconds_in_with_the_life_its_winner_keeps_and_closes_two_seconds_later(
        int myLife, int myAttack, int theirLife, int theirAttack, bool isWon, float myBar, float theirBar)
    {
        using var game = InRoom(PageTab.Raid);
        game.ContinueFrom(row: game.Raid().Course.Length);
        var duel = game.World.Find<RaidDuel>("TopUi/UserBattle");
        var (me, other) = (Wire.Copy(game.Raid().Me), Wire.Copy(game.Raid().Me));
        (me.lifePoint, me.attackPoint, other.lifePoint, other.attackPoint) = (myLife, myAttack, theirLife, theirAttack);

        duel.StartRoutine(duel.StartUserBattle(me, other));
        // Just short of two seconds: no verdict yet, and both bars still full.
        game.Run(1.9);
        Assert.Equal(("", 1f, 1f), (game.TextOf("UserBattle/BatResult"), Bar("GageBg1"), Bar("GageBg2")));

        // The winner keeps the life that the loser's blows leave it; a tie goes to the player, with nothing left.
        game.Run(0.2);
        var verdict = game.gm.Text(isWon ? MainBattleText.Won : MainBattleText.Lost);
        Assert.Equal((verdict, myBar, theirBar), (game.TextOf("UserBattle/BatResult"), Bar("GageBg1"), Bar("GageBg2")));
        // The winner is moved on by 8 to 14 rows and the loser back by one.
        if (isWon) Assert.InRange(duel.iMoveGap, 8, 14);
        else Assert.Equal(-1, duel.iMoveGap);

        // Now 3.9 seconds in, still open; the next 0.2 seconds carry it past the fourth.
        game.Run(1.8);
        Assert.True(game.IsShown("TopUi/UserBattle"));
        game.Run(0.2);
        Assert.False(game.IsShown("TopUi/UserBattle"));

        float Bar(string gauge) => duel.Node.Find<Bar>($"{gauge}/Bar").Amount;
    }

    [Fact]
    public void A_closed_marathon_pays_its_runner_and_its_ranking_leads_to_the_profiles()
    {
        using var game = InRoom(PageTab.Marathon);
        // Four days later the marathon is over, and the restart fetches the lists as they then
        // are.
        game.Host.Clock.Advance(TimeSpan.FromDays(4));
        game.Restart().OpenRooms(PageTab.Marathon);
        game.Tap("SubMaraton/SubTap2");

        game.Tap(game.FirstRoom().Find("BtnReward1"));
        Assert.True(game.IsShown("MatopNowRewardPop"));
        Assert.False(game.FirstRoom().Find("BtnReward1").IsActive);
        game.Press(Key.Back);

        game.Tap(game.FirstRoom().Find("BtnRank"));
        var winner = game.TextOf("RaidRankPop/Podium/CharHeroRank1/NameBg/Name");
        game.Tap("RaidRankPop/Podium/CharHeroRank1");
        Assert.True(game.IsShown("UserInfoPop"));
        // The profile must be that of the name on the podium. The sender's name decides who gets
        // the reply, and both ways to a profile, podium and row, have to ask under the same one.
        Assert.Equal((winner, "Pop"), (game.gm.userInfoT.nickname, game.gm.callApi.apiCallData.senderName));
        game.Press(Key.Back);
        game.Tap("RaidRankPop/ListView/Viewport/Content/Row1/BgHero");
        Assert.Equal((true, "Pop"), (game.IsShown("UserInfoPop"), game.gm.callApi.apiCallData.senderName));
    }

    [Fact]
    public void A_late_reply_from_the_main_screen_does_not_make_the_raid_forget_its_room()
    {
        using var game = GameSession.AtLevel(20);
        game.AwaitFieldBoss(minutes: 2);
        // A request from the main screen is put on its way just before the scene changes, so what
        // comes of it is dealt with while the raid is on. If the room were forgotten then, the
        // roulette could not get its bonus, which the last wait looks for.
        game.Drop(Api.SetRelicItemAction);
        game.gm.Send(Requests.GetRelics(), Sender.RelicList);
        game.Step(2);

        game.World.Get<FieldBossIconEffect>().OnClick_StartFieldBoss();
        game.WaitForScene(Scene.Raid);
        game.RunUntil(() => game.Raid().Me.attackAddPoint > 0, atMostSeconds: 15);
    }

    /// <summary>
    /// Equal points go to the player, who then moves ahead; one point fewer sends them back.
    /// </summary>
    [Theory]
    [InlineData("100", "100", 1)]
    [InlineData("99", "100", -1)]
    public void A_duel_in_which_both_teams_fall_goes_by_ladder_points(string own, string other, int way)
    {
        using var game = InRoom(PageTab.Marathon);
        game.ContinueFrom(row: 100);
        Meet(game);
        // The row is noted where the duel was met, after the roll, so any later change comes from
        // the duel's outcome.
        var (row, duel) = (game.Marathon().Me.Cell().Row, game.World.Get<BattleMaraton>());
        (game.gm.userInfo.combatLadderPoint, game.gm.userInfoT.combatLadderPoint) = (own, other);
        // Takes the rivals off the board, so that no further duel can move the runner before the
        // rows are compared.
        game.Marathon().Room.raidInfo.RemoveAll(runner => Population.IsRival(runner.userSeq));
        game.RunUntil(() =>
        {
            // Deals each unit twice the life it has left, which fells both teams in the same frame
            // and leaves no survivor to decide the duel.
            foreach (var unit in duel.Everyone.Living()) unit.ChangeLife(unit.iLife * 2);
            return !duel.Node.IsActiveInTree;
        });

        game.RunUntil(() => game.Marathon().bDiceClickable, atMostSeconds: 60);
        Assert.Equal((way, 1), (Math.Sign(game.Marathon().Me.Cell().Row - row), game.World.TimeScale));
    }

    [Fact]
    public void A_duels_speed_goes_round_one_two_four_and_the_next_duel_starts_at_one_under_the_same_plate()
    {
        using var game = InRoom(PageTab.Marathon);
        var plate = (game.gm.userInfo.nickname, $"Lv.{game.gm.userInfo.userLevel}");
        BattleMaraton Duel() => game.World.Get<BattleMaraton>();
        // Puts side by side the speed that the duel holds, the world's time scale and the speed
        // marks on the button. They must agree: a second mark left on would turn "2 2 2" into "2 2
        // 1 2".
        string Speed() => $"{Duel().fFastNum.ToText()} {game.World.TimeScale.ToText()} " +
            string.Join(' ', new[] { 1, 2, 4 }.Where(speed => game.IsShown($"BattleMaraton/BtnFast/Fast{speed.ToText()}")));

        game.ContinueFrom(row: 100);
        Meet(game);
        var speeds = new List<string> { Speed() };
        for (var tap = 0; tap < 5; tap++)
        {
            game.Tap("BattleMaraton/BtnFast");
            speeds.Add(Speed());
        }

        Assert.Equal(["1 1 1", "2 2 2", "4 4 4", "1 1 1", "2 2 2", "4 4 4"], speeds);
        // Changes the name between the two duels. The second one must still show the plate noted
        // at the start, so the plate may not be read anew from the user's data.
        game.gm.userInfo.nickname = "Renamed";
        game.RunUntil(() =>
        {
            // Only the opposing team is felled, so the duel ends by itself, unlike one that is
            // left by a button. The loop runs every frame until its panel has closed.
            foreach (var unit in Duel().war2.Living()) unit.ChangeLife(unit.iLife * 2);
            return !Duel().Node.IsActiveInTree;
        });
        Assert.Equal(1, game.World.TimeScale);

        game.RunUntil(() => game.Marathon().bDiceClickable, atMostSeconds: 60);
        Meet(game);
        var shown = (game.TextOf("BattleMaraton/UserInfo/User1/TextName"), game.TextOf("BattleMaraton/UserInfo/User1/TextLv"));
        Assert.Equal(("1 1 1", plate), (Speed(), shown));
    }

    [Fact]
    public void A_runner_without_an_arena_team_loses_the_duel_and_runs_on()
    {
        using var game = InRoom(PageTab.Marathon);
        game.ContinueFrom(row: 100);
        // With nobody to send in, the duel is decided without a fight and the rows reached are
        // those of a duel given up.
        game.gm.partyHeroList[Team.Arena].Clear();
        Meet(game);
        game.RunUntil(() => game.Marathon().bDiceClickable, atMostSeconds: 10);
        Assert.InRange(game.Marathon().Me.Cell().Row, 97, 104);
    }

    [Fact]
    public void A_raid_that_was_won_while_its_list_was_showing_opens_on_the_end_panel()
    {
        using var game = InRoom(PageTab.Raid);
        game.LeaveRoom();
        // While the player is out of the room, their damage is raised to the boss's full life, so
        // the raid is already won when they return.
        game.EditRaider(me => me with { Damage = game.gm.raidInfo.bossLifeMax });
        game.GoIntoRoom("BtnContinue");
        var sent = game.Sent(Api.SetRaidAction).Count();
        // Long enough for the board's dice to roll by themselves, or for an untouched turn in the
        // lair to strike. That nothing is sent shows that neither was started.
        game.Run(12);
        Assert.True(game.IsShown("RaidEnd"));
        Assert.Equal(sent, game.Sent(Api.SetRaidAction).Count());
    }

    /// <summary>
    /// Both codes are taken without an alert. A failed raid opens the failure panel; a raid that is
    /// merely over opens neither panel.
    /// </summary>
    [Theory]
    [InlineData(ErrorCode.RaidFailed, true)]
    [InlineData(ErrorCode.RaidEnded, false)]
    public void The_raid_board_takes_its_two_end_codes_without_a_message(ErrorCode code, bool failurePanel)
    {
        using var game = InRoom(PageTab.Raid);
        var sent = game.Sent(Api.SetRaidAction).Count();
        game.Refuse(Api.SetRaidAction, code);
        // Nobody taps here: the dice roll by themselves when their time runs out, and the move
        // they send is what gets refused.
        game.RunUntil(() => game.Sent(Api.SetRaidAction).Count() > sent, atMostSeconds: 30);
        game.Run(1);
        Assert.Equal((null, failurePanel, false), (game.Alert, game.IsShown("RaidEndFail"), game.IsShown("RaidEnd")));
    }

    [Fact]
    public void A_refusal_is_shown_and_keeps_the_room_and_the_way_out()
    {
        using var game = InRoom(PageTab.Marathon);
        game.Tap("Dice1/Btn");
        // The refusal meets the request that the roll leads to. Afterwards the raiders are still
        // in the room's data, and the ordinary way out must work.
        game.Refuse(Api.SetRaidAction, ErrorCode.RaidEnded);
        game.RunUntil(() => game.Alert is not null);
        Assert.NotEmpty(game.gm.raidInfo.raidInfo);
        game.Press(Key.Back);
        game.LeaveRoom("TopUi/BtnPause");

        game.OpenRooms(PageTab.Raid);
        game.Refuse(Api.SetRaidAction, ErrorCode.RaidFailed);
        // The same code that the board takes in silence has to be shown here, where the player is
        // still on the list and no board is there to explain it.
        game.Tap(game.FirstRoom().Find("BtnEnter"));
        Assert.NotNull(game.Alert);
    }

    [Fact]
    public void Two_players_see_each_other_in_one_room()
    {
        using var first = InRoom(PageTab.Marathon);
        Roll(first);
        // The second session is given the first one's server, which is what puts both players into
        // one room.
        using var second = InRoom(PageTab.Marathon, first.Host);
        var name = $"Lv.45\n{first.gm.userInfo.nickname}";
        // The first player has rolled already, so their row in the reply to entering must be above
        // 0.
        Assert.Contains(second.gm.raidInfo.raidInfo, runner => runner.Caption('\n') == name && runner.Cell().Row > 0);

        // Rows 78 and 75 are close enough for one view, so the first player's name has to appear
        // on the second one's screen.
        first.ContinueFrom(row: 78);
        second.ContinueFrom(row: 75);
        Assert.Contains(name, second.ShownTexts);
    }

    /// <summary>
    /// For a width of 100, an offset up to 12.5 to either side is critical, up to 34 is a plain
    /// hit, and beyond that a miss. The sign does not matter, and the edge itself still belongs to
    /// the better band.
    /// </summary>
    [Theory]
    [InlineData(-12.5f, "1.5")]
    [InlineData(12.6f, "1")]
    [InlineData(34, "1")]
    [InlineData(-34.1f, "0")]
    public void The_bands_include_their_edges(float offset, string blow) => Assert.Equal(blow, TimingBar.Judge(offset, 100));

    /// <summary>
    /// Brings a level-45 player into the first room of the given list. Without a server the session
    /// makes do with its own; handing one over lets two sessions meet. The caller disposes the
    /// session.
    /// </summary>
    private static GameSession InRoom(int tab, TestServer? server = null)
    {
        var game = GameSession.AtLevel(45, server: server);
        game.OpenRooms(tab);
        game.GoIntoRoom();
        return game;
    }

    /// <summary>A level-45 player who comes back when a raid is on, taps its alarm and goes into the room.</summary>
    private static GameSession InARoomFromTheRaidAlarm()
    {
        var game = GameSession.AtLevel(45);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(32));
        game.Restart();
        game.RunUntil(() => game.IsShown("AlarmIconPanel/Raid"));
        game.Tap("AlarmIconPanel/Raid");
        game.GoIntoRoom();
        return game;
    }

    /// <summary>
    /// Plays one roll until the dice can be tapped again. The cover of a page change is waited out
    /// as well, so that the caller finds the board fully drawn. It does not fit a roll that meets a
    /// duel or the finish, where the dice stay closed.
    /// </summary>
    private static void Roll(GameSession game)
    {
        game.Tap("Dice1/Btn");
        game.RunUntil(() => game.Marathon().bDiceClickable && !game.IsShown("TopUi/ChangeImg"));
    }

    /// <summary>
    /// Rolls, fills the way ahead and returns as soon as the duel is open. The runner has to be in
    /// the part of the course where duels happen, so callers start from row 100 or from where an
    /// earlier duel left them.
    /// </summary>
    private static void Meet(GameSession game)
    {
        game.Tap("Dice1/Btn");
        game.CrowdTheWay(game.Marathon());
        game.RunUntil(() => game.IsShown("BattleMaraton"));
    }
}
