/*
 * Draws each listed art folder onto a sheet of its own, at the zoom given beside it, without
 * starting a game session.
 */
namespace Fivefold.Harness;

/// <summary>Contact sheets of every figure, effect, background and icon family.</summary>
public sealed class ArtTour : IGalleryTour
{
    private static readonly (string Source, float Zoom)[] Sheets =
    [
        ("Prefabs/Hero", 0.8f), ("Prefabs/Mon", 0.8f), ("Prefabs/Boss", 0.55f), ("Prefabs/Pet", 1), ("Prefabs/Actors", 1),
        ("Prefabs/Effects", 0.6f), ("Img/BgBattle", 0.5f), ("Img/Raids", 0.5f), ("Img/Arenas", 0.5f),
        ("Img/HeroIcons", 1), ("Img/MonIcons", 1), ("Img/BossIcons", 1), ("Img/ui", 0.75f), ("Img/scrollItemIcon", 1),
        ("itemImgs", 0.8f), ("umulItems", 1), ("UmulIcons", 1), ("clanbadge", 1), ("heroSkillIcon", 1), ("shopSellIcon", 1),
        ("rewardIcon", 1), ("Img/appIcon", 2),
    ];

    public bool HasWords => false;

    public void Walk(Camera camera)
    {
        foreach (var (source, zoom) in Sheets)
        {
            using var sheet = new ContactSheet(zoom);
            sheet.Add(source);
            // Only the last part of the path names the file, so Img/Raids becomes art-Raids. Last
            // parts must differ, or one sheet would overwrite another.
            sheet.Save(camera.FileFor("art-" + Path.GetFileName(source)));
        }
    }
}
