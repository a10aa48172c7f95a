/*
 * Checks packaged content by using it as the game does. The text keys that CheckLayout yields for
 * the scenes must resolve to English text, and the fighter prefabs are set on a bare stage one by
 * one and driven through their animation triggers.
 */
using Fivefold.Game;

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

    [Fact]
    public void Every_fighter_lands_its_blow_in_time_flinches_and_falls()
    {
        var stage = Driver.Bare();
        string[] folders = ["Hero", "Mon", "Boss", "Pet"];
        foreach (var name in folders.SelectMany(folder => Content.List("Prefabs/" + folder, ".svg")))
        {
            var figure = stage.World.Instantiate<Figure>(name, stage.World.Root);
            // The list opens with the prefab's name, so a failed comparison shows which fighter
            // broke as well as the events it raised.
            var events = new List<string> { name };
            figure.Animator.Event += events.Add;
            foreach (var trigger in new[] { "tAtt", "tDamage", "tDead" })
            {
                figure.Animator.SetTrigger(trigger);
                stage.Run(1.5);
            }

            Assert.Equal([name, "Att", "Damage", "Dead"], events);
            figure.Destroy();
        }
    }
}
