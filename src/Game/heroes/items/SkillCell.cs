namespace Fivefold.Game;

/// <summary>A skill's picture with a level in its corner.</summary>
public sealed class SkillCell : GameComponent
{
    public Image icon = null!;
    public Text level = null!;

    public void Show(Skill skill, string levelText)
    {
        icon.Src = Pictures.Skill(skill.Class(), skill.Slot());
        icon.Show();
        level.Value = levelText;
    }

    public void Clear()
    {
        icon.Hide();
        level.Value = "";
    }
}
