using System.Numerics;
using Fivefold.Game;
using SkiaSharp;

namespace Fivefold.Tests;

/// <summary>
/// The renderer repaints only what changed and keeps the pixels of lists and boards. Over a battle in full swing, with a
/// list or board swinging to and fro, what it keeps must come to what a fresh drawing of the screen shows.
/// </summary>
public sealed class RepaintTests
{
    // Soft edges may come out a shade apart where a repainted patch cuts them.
    private const int Tolerance = 40;

    private static readonly SKImageInfo Screen = new(World.CanvasWidth, World.CanvasHeight);

    public static TheoryData<string> Screens =>
        ["main", "heroes", "marathon", "raid", "raid boss", "passives", "ranking tower", "chat"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_busy_screen_drawn_bit_by_bit_shows_what_a_fresh_drawing_shows(string screen)
    {
        using var game = GameSession.AtLevel(80);
        game.GoToStage(2101);
        var view = Open(game, screen);
        using var kept = SKSurface.Create(Screen);
        var renderer = new Renderer(game.World);
        var faults = new List<string>();

        // Sixty frames of swinging, then twenty at rest: by then a list stands where a fresh drawing puts it.
        for (var frame = 0; frame < 240; frame++)
        {
            if (view is not null && frame % 80 < 60)
                view.Offset += new Vector2(MathF.Cos(frame / 7f), MathF.Sin(frame / 5f)) * 6;
            game.Step();
            renderer.Draw(kept.Canvas, Screen.Rect);
            if (frame % 80 != 79) continue;

            using var fresh = Renderer.Snapshot(game.World);
            var differ = DifferentPixels(kept.PeekPixels(), fresh.PeekPixels());
            if (differ.Count > Tolerance) faults.Add($"frame {frame}: {differ.Count} pixels differ, within {differ.Box}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Opens a screen over the battle, and returns the list or board that a player would swing, if it has one.</summary>
    internal static ScrollView? Open(GameSession game, string screen)
    {
        Node? panned = null;
        switch (screen)
        {
            case "main":
                game.gm.mainCon!.ClickResouceShow();
                break;
            case "heroes":
                game.gm.mainCon!.bottomMenu.ChangeMenu(Page.Heroes);
                break;
            case "marathon":
                game.OpenRooms(PageTab.Marathon);
                game.GoIntoRoom();
                game.Host.Clock.Advance(TimeSpan.FromHours(4));
                game.ContinueFrom(row: 30);
                panned = game.Marathon().Board.Scroll;
                break;
            case "raid":
                game.OpenRooms(PageTab.Raid);
                game.GoIntoRoom();
                panned = game.Raid().Board.Scroll;
                break;
            case "raid boss":
                game.OpenRooms(PageTab.Raid);
                game.GoIntoRoom();
                game.RunUntil(() => game.Raid().bBossEnter, atMostSeconds: 120);
                break;
            case "passives":
                panned = game.gm.Open<PopPassive>().Node;
                break;
            case "ranking tower":
                game.Tap("TopMenu/BtnRankTower");
                panned = game.Find("PopRankingTower");
                break;
            case "chat":
                game.Tap("ChatBg/BtnChat");
                panned = game.Find("PopChat");
                break;
        }

        game.Step(5);
        return panned is null ? null : Driver.Shown(panned).Prepend(panned).OfType<ScrollView>().First();
    }

    private static (int Count, SKRectI Box) DifferentPixels(SKPixmap a, SKPixmap b)
    {
        var (left, top, right, bottom, count) = (int.MaxValue, int.MaxValue, -1, -1, 0);
        var first = a.GetPixelSpan<uint>();
        var second = b.GetPixelSpan<uint>();
        for (var i = 0; i < first.Length; i++)
        {
            if (Far(first[i], second[i]))
            {
                var (x, y) = (i % a.Width, i / a.Width);
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                count++;
            }
        }

        return (count, new SKRectI(left, top, right + 1, bottom + 1));

        static bool Far(uint p, uint q) =>
            Enumerable.Range(0, 4).Any(shift => Math.Abs((int)((p >> (8 * shift)) & 0xFF) - (int)((q >> (8 * shift)) & 0xFF)) > 24);
    }
}
