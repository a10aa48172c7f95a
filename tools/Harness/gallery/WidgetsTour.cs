namespace Fivefold.Harness;

/// <summary>The theme's widgets on one page, and a popup over it.</summary>
public sealed class WidgetsTour : IGalleryTour
{
    private static readonly string[] GradeColours = ["#CCCCCC", "#00B1F7", "#FFD400", "#8000FF", "#DF752F", "#FF09FF"];

    public bool HasWords => false;

    public void Walk(Camera camera)
    {
        var stage = Driver.Bare();
        var page = stage.World.Instantiate("Prefabs/Samples/Widgets", stage.World.Root);
        page.Find("Tabs/Tap1/OnImg").Show();
        page.Find<Text>("Typed").Literal = "A player typed <size=40>this</size>";
        for (var grade = 1; grade <= GradeColours.Length; grade++) Fill(page.Find($"Slots/Slot{grade}"), grade);
        stage.Type("Name", "Bramble 가시");
        camera.Shoot(stage, "widgets");

        // The popup names a weapon, so it shows the axe of the fourth slot in the fifth grade's frame.
        Fill(page.Find("Popup/Bg/Slot"), grade: 5, picture: 4);
        page.Find("Popup").Show();
        camera.Shoot(stage, "widgets-popup");
    }

    private static void Fill(Node slot, int grade, int? picture = null)
    {
        slot.Find<Image>("ItemImg").Src = $"itemImgs#{(picture ?? grade) * 43 - 40}";
        slot.Find<Image>("ClassLine").Tint = Color.Parse(GradeColours[grade - 1]);
        slot.Find<Text>("TextLevel").Value = "Lv.25";
        slot.Find<Text>("TextUpgrade").Value = $"+{grade}";
    }
}
