/*
 * Tests the packaged content through the engine that shows it. Scene layouts give up their text
 * keys for lookup, sheets are drawn and hashed, and fighters are played through attack, damage and
 * death on one shared stage. The tests read the same static content and do not depend on one
 * another.
 */
using System.Security.Cryptography;
using Fivefold.Game;
using SkiaSharp;

namespace Fivefold.Tests;

/// <summary>Proves that everything the content files name exists.</summary>
public sealed class ContentTests
{
    private static readonly Content Content = Content.Packaged;

    [Fact]
    public void Every_scene_is_sound_and_every_text_that_it_names_exists()
    {
        var texts = new Texts(Content, Language.English);
        foreach (var key in Content.List("Scenes", ".xml").SelectMany(Content.CheckLayout)) Assert.NotEmpty(texts.Named(key));
    }

    [Theory]
    [InlineData("itemImgs", 252)]
    [InlineData("umulItems", 114)]
    [InlineData("UmulIcons", 65)]
    [InlineData("clanbadge", 60)]
    [InlineData("heroSkillIcon", 30)]
    [InlineData("shopSellIcon", 28)]
    [InlineData("rewardIcon", 22)]
    [InlineData("Img/scrollItemIcon", 6)]
    [InlineData("Img/HeroIcons", 15)]
    [InlineData("Img/MonIcons", 25)]
    [InlineData("Img/BossIcons", 13)]
    public void A_sheet_has_all_its_pictures_and_no_two_are_the_same(string sheet, int count)
    {
        // The hash covers the raw pixels at 48 by 48, so sprites that differ in name but draw the
        // same count as one look.
        var looks = Content.Sheet(sheet).Select(sprite => sprite.Rasterise(new SKSizeI(48, 48)))
            .Select(image => Convert.ToHexString(SHA256.HashData(image.PeekPixels().GetPixelSpan()))).ToArray();
        // Comparing pairs shows both numbers on failure: (252, 251) would mean a full sheet with
        // one repeated picture.
        Assert.Equal((count, count), (looks.Length, looks.Distinct().Count()));
    }

    [Fact]
    public void Every_fighter_lands_its_blow_in_time_flinches_and_falls()
    {
        var stage = Driver.Bare();
        foreach (var name in new[] { "Hero", "Mon", "Boss", "Pet" }.SelectMany(folder => Content.List("Prefabs/" + folder, ".svg")))
        {
            var figure = stage.World.Instantiate<Figure>(name, stage.World.Root);
            var events = new List<string> { name };
            // Listening starts before the first trigger, so the list holds the events in the order
            // they were raised.
            figure.Animator.Event += events.Add;
            foreach (var trigger in new[] { "tAtt", "tDamage", "tDead" })
            {
                figure.Animator.SetTrigger(trigger);
                stage.Run(1.5);
            }

            Assert.Equal([name, "Att", "Damage", "Dead"], events);
            // The stage is reused, so each figure leaves before the next one enters.
            figure.Destroy();
        }
    }
}
