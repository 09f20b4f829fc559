using static Purrtopia.Game.Content.CatAccessory;
using static Purrtopia.Game.Content.CatExpression;
using static Purrtopia.Game.Content.CatPose;
using static Purrtopia.Game.Content.FurPattern;

namespace Purrtopia.Game.Content;

/// <summary>
/// The 40 levels' looks, in seven tiers that grow in size and splendour: kittens, house cats, adventurers, nobles,
/// royals, mythic and cosmic cats. Within a tier every cat has its own pose, coat, face and things it wears, and
/// the names in <see cref="CatNames"/> describe them.
/// </summary>
internal static class CatDesigns
{
    private static readonly CatDesign[] Levels =
    [
        // Kittens: small, simple coats, a toy or a trinket at most.
        Cat(CatTier.Kitten, Sitting, Plain, 0xF3E3C7, 0xE2C9A0, 0x6B4F3A, Bright, 0xFF8FA3),
        Cat(CatTier.Kitten, Loafing, Plain, 0xB7BCC6, 0x8A909C, 0xE0A526, Sleepy, 0xFF8FA3),
        Cat(CatTier.Kitten, Stretching, Tabby, 0xFFB066, 0xE07B24, 0x4E8A3E, Blep, 0xE94F4F, YarnBall),
        Cat(CatTier.Kitten, Waving, Patches, 0xFAF8F2, 0xF4A460, 0x4C9AD6, Happy, 0xFFD23F, Flower),
        Cat(CatTier.Kitten, Sitting, Socks, 0x6B4A3A, 0xFAF8F2, 0xF2C230, Bright, 0x3FA7E0, BellCollar),
        Cat(CatTier.Kitten, Standing, Spots, 0xF0C873, 0x8C5A2B, 0x6B8E23, Wink, 0xFF6F91, Bow),

        // House cats: grown, with collars, scarves and glasses.
        Cat(CatTier.HouseCat, Sitting, Tuxedo, 0x3A3642, 0xFAF8F2, 0x7CC36B, Proud, 0xE94F4F, Bowtie),
        Cat(CatTier.HouseCat, Loafing, Tabby, 0xFFD27A, 0xE0A030, 0x4E8A3E, Happy, 0x2EC4B6, Scarf),
        Cat(CatTier.HouseCat, Standing, Tabby, 0xC99A6B, 0x8A5A36, 0x5A8F3C, Bright, 0x6B4F3A, Glasses),
        Cat(CatTier.HouseCat, Waving, Calico, 0xFAF8F2, 0xF08A3A, 0x5A8F3C, Wink, 0x3F7DD6, Bandana),
        Cat(CatTier.HouseCat, Stretching, Points, 0xEFE2CF, 0x5E4638, 0x4AA3E8, Bright, 0x3F7DD6, BellCollar),
        Cat(CatTier.HouseCat, Sitting, Belly, 0xFFCBA8, 0xFFF1E4, 0x8A5A36, Blep, 0xFF9A2E, Sunglasses, Scarf),

        // Adventurers: hats, gear and a first weapon.
        Cat(CatTier.Adventurer, Standing, Tabby, 0xD8DBE0, 0x7E848F, 0x3FA7A0, Bright, 0xC8A66A, ExplorerHat),
        Cat(CatTier.Adventurer, Waving, Plain, 0x8FA3BF, 0x6F82A0, 0x7CC36B, Happy, 0x2E4A8A, CaptainHat),
        Cat(CatTier.Adventurer, Upright, Socks, 0x8A5A44, 0xFAF1E6, 0xE8B23A, Proud, 0xE94F4F, Sword, Scarf),
        Cat(CatTier.Adventurer, Stretching, Spots, 0xA8E6CF, 0x5FBF9A, 0x3A6FB0, Blep, 0xFF6F91, Sunglasses, Bandana),
        Cat(CatTier.Adventurer, Standing, Patches, 0xFFB8CB, 0xFF7FA6, 0x6B4FA0, Wink, 0x2EC4B6, PartyHat),
        Cat(CatTier.Adventurer, Waving, Belly, 0xB07A4F, 0xF3DEC6, 0xF2C230, Bright, 0x6B4FCF, WizardHat, Staff),

        // Nobles: top hats, ruffs, pearls and capes.
        Cat(CatTier.Noble, Upright, Socks, 0x6F7FA6, 0xFAF8F2, 0xF2C230, Proud, 0x3A3642, TopHat, Monocle),
        Cat(CatTier.Noble, Sitting, Belly, 0xA5DAF5, 0xEAF7FF, 0x3A6FB0, Proud, 0x5A8FD8, Ruff, Tiara),
        Cat(CatTier.Noble, Waving, Tabby, 0xFFE27A, 0xF2A922, 0x4E8A3E, Happy, 0x2E9E92, Ruff, Cape),
        Cat(CatTier.Noble, Upright, Tuxedo, 0xFF9E80, 0xFFF4EC, 0x2E8F80, Bright, 0x2E4A8A, Medal, Cape),
        Cat(CatTier.Noble, Loafing, Calico, 0xF5C2AE, 0xD98468, 0x4C7AC8, Sleepy, 0xFF8FC8, Pearls, Flower),
        Cat(CatTier.Noble, Sitting, Patches, 0xF8FBFF, 0xD9C8F5, 0x4AA3E8, Bright, 0x9B5DE5, Cape, Pearls, Tiara),

        // Royals: crowns, ermine and sceptres, with golden rays behind.
        Cat(CatTier.Royal, Upright, Belly, 0xE87BC4, 0xFFE0F3, 0x3A6FB0, Happy, 0xFF6FB0, RoyalCape, Tiara),
        Cat(CatTier.Royal, Waving, Socks, 0xCBE67E, 0xF6FBEA, 0x8A4FB0, Happy, 0x4CC38A, Cape, Crown),
        Cat(CatTier.Royal, Sitting, Plain, 0xFAF8F2, 0xE8E0F0, 0x5A8FD8, Bright, 0x9B5DE5, RoyalCape, Pearls, Crown),
        Cat(CatTier.Royal, Upright, Tabby, 0xD2793F, 0x8A4420, 0x2E8F80, Proud, 0xC0392B, RoyalCape, Crown, Sceptre),
        Cat(CatTier.Royal, Loafing, Belly, 0xC8A27A, 0xFFF4E0, 0x4C7AC8, Sleepy, 0x2EC4B6, Ruff, Crown),
        Cat(CatTier.Royal, Sitting, Tabby, 0xF5C542, 0xC98F22, 0x2E6FB0, Proud, 0x7A2E9E, RoyalCape, Medal, Crown, Sword),

        // Mythic cats: wings, halos and horns in a soft glow.
        Aglow(Cat(CatTier.Mythic, Floating, Plain, 0xF4EEF8, 0xD6BFEA, 0x8A4FD0, Starry, 0xFFFFFF, Wings, Halo), 0xFFD25C),
        Aglow(Cat(CatTier.Mythic, Sitting, Belly, 0xFFF0FA, 0xFFD1EC, 0x7F6CF0, Happy, 0xFF8FC8, UnicornHorn, Flower), 0x86CCFF),
        Aglow(Cat(CatTier.Mythic, Floating, Spots, 0x7FD1C7, 0x3E9E92, 0xB5487A, Starry, 0xFF9AD5, FairyWings, Flower), 0x86E6B0),
        Aglow(Cat(CatTier.Mythic, Upright, Tabby, 0x9E6BD8, 0x6E43A8, 0x3FE0C8, Starry, 0x3F2E8F, Cape, Laurel, Staff), 0xB09AFF),
        Aglow(Cat(CatTier.Mythic, Waving, Tabby, 0xFF9A3C, 0xE8552E, 0xFFD23F, Bright, 0xFF4A3A, Wings, Laurel), 0xFFC25C),

        // Cosmic cats: star-speckled coats in a shining aura.
        Aglow(Cat(CatTier.Cosmic, Floating, Galaxy, 0x3B3B8F, 0xFFF3B0, 0x5BE0FF, Starry, 0x5BE0FF, Staff), 0x7F6CF0),
        Aglow(Cat(CatTier.Cosmic, Floating, Galaxy, 0xC45BAA, 0xFFE6F6, 0x7FFFD4, Starry, 0xFFB8E8, FairyWings, Tiara), 0xF56CC8),
        Aglow(Cat(CatTier.Cosmic, Sitting, Galaxy, 0x2FA89C, 0xE0FFF9, 0xFF9AD5, Proud, 0x9B5DE5, Cape, Halo), 0x3FD8C8),
        Aglow(Cat(CatTier.Cosmic, Waving, Galaxy, 0x6A3FC2, 0xFFF3B0, 0xFFD23F, Starry, 0xFFFFFF, Wings, Crown, Sceptre), 0x9A6CFF),
        Aglow(Cat(CatTier.Cosmic, Floating, Galaxy, 0x1E1B4B, 0xFFFFFF, 0xFF6FD8, Starry, 0xFFFFFF, Wings, Halo, Crown, StarWand), 0x5AA8FF),
    ];

    // Every level stands a little taller than the one before until the royals fill the frame.
    private const float SmallestScale = 0.74f;
    private const int FullSizeLevel = 25;

    /// <summary>The design of a level from 1 to <see cref="GameArt.CatLevels"/>.</summary>
    public static CatDesign For(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, Levels.Length);
        float growth = Math.Min(1f, (level - 1) / (float)(FullSizeLevel - 1));
        return Levels[level - 1] with { Scale = SmallestScale + (1 - SmallestScale) * growth };
    }

    private static CatDesign Cat(CatTier tier, CatPose pose, FurPattern pattern, uint fur, uint accent, uint eyes, CatExpression face, uint accessory, params CatAccessory[] wears) =>
        new(tier, pose, pattern, ArtColor.Hex(fur), ArtColor.Hex(accent), ArtColor.Hex(eyes), face, ArtColor.Hex(accessory), wears);

    private static CatDesign Aglow(CatDesign design, uint aura) => design with { Aura = ArtColor.Hex(aura) };
}
