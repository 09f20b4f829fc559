namespace Purrtopia.Game.Content;

/// <summary>
/// The 40 levels' looks: the coat walks from natural colours through pastels to jewel tones,
/// and pattern and accessory change with every level so neighbours never look alike.
/// </summary>
internal static class CatDesigns
{
    private static readonly CatDesign[] Levels =
    [
        Cat(0xF3E3C7, 0xE2C9A0, 0x6B4F3A, FurPattern.Plain, 0xFF8FA3),
        Cat(0xFFB066, 0xE07B24, 0x4E8A3E, FurPattern.Tabby, 0xFF6F91, CatAccessory.Bow),
        Cat(0xB7BCC6, 0x8A909C, 0xE0A526, FurPattern.Plain, 0xE94F4F, CatAccessory.BellCollar),
        Cat(0xFAF8F2, 0xF4A460, 0x4C9AD6, FurPattern.Patches, 0xFFD23F, CatAccessory.Flower),
        Cat(0x44404C, 0xFAF8F2, 0xF2C230, FurPattern.Socks, 0xE94F4F, CatAccessory.Scarf),
        Cat(0xC99A6B, 0x8A5A36, 0x5A8F3C, FurPattern.Tabby, 0x6B4F3A, CatAccessory.Glasses),
        Cat(0x3A3642, 0xFAF8F2, 0x7CC36B, FurPattern.Tuxedo, 0xE94F4F, CatAccessory.Bowtie),
        Cat(0xFAF8F2, 0xF08A3A, 0x5A8F3C, FurPattern.Calico, 0x3F7DD6, CatAccessory.Bandana),
        Cat(0xEFE2CF, 0x5E4638, 0x4AA3E8, FurPattern.Points, 0x3F7DD6, CatAccessory.BellCollar),
        Cat(0xF0C873, 0x8C5A2B, 0x6B8E23, FurPattern.Spots, 0x2EC4B6, CatAccessory.PartyHat),
        Cat(0x8FA3BF, 0x6F82A0, 0x7CC36B, FurPattern.Plain, 0xFFD23F, CatAccessory.Scarf),
        Cat(0xFFCBA8, 0xFFF1E4, 0x8A5A36, FurPattern.Belly, 0x2EC4B6, CatAccessory.Bow),
        Cat(0xD8DBE0, 0x7E848F, 0x3FA7A0, FurPattern.Tabby, 0x3A3642, CatAccessory.TopHat),
        Cat(0x8A5A44, 0xFAF1E6, 0xE8B23A, FurPattern.Socks, 0xFFD23F, CatAccessory.Flower),
        Cat(0xFFB8CB, 0xFF7FA6, 0x6B4FA0, FurPattern.Patches, 0xE94F4F, CatAccessory.Glasses),
        Cat(0xA8E6CF, 0x5FBF9A, 0x3A6FB0, FurPattern.Tabby, 0xFF6F91, CatAccessory.Bandana),
        Cat(0xCDB9F2, 0x9D84E0, 0x3FA7A0, FurPattern.Spots, 0x3A3642, CatAccessory.Sunglasses),
        Cat(0xA5DAF5, 0xEAF7FF, 0x3A6FB0, FurPattern.Belly, 0xFF9A2E, CatAccessory.PartyHat),
        Cat(0xFFE27A, 0xF2A922, 0x4E8A3E, FurPattern.Tabby, 0x3F7DD6, CatAccessory.Bowtie),
        Cat(0xFF9E80, 0xFFF4EC, 0x2E8F80, FurPattern.Tuxedo, 0x2EC4B6, CatAccessory.Scarf),
        Cat(0x7FD1C7, 0x3E9E92, 0xB5487A, FurPattern.Spots, 0x9B5DE5, CatAccessory.TopHat),
        Cat(0xF5C2AE, 0xD98468, 0x4C7AC8, FurPattern.Calico, 0xFFC83D, CatAccessory.Tiara),
        Cat(0x4E5E92, 0xF2F4FA, 0xF2C230, FurPattern.Socks, 0xE94F4F, CatAccessory.Cape),
        Cat(0xCBE67E, 0x86B23C, 0x8A4FB0, FurPattern.Tabby, 0xFF6F91, CatAccessory.Sunglasses),
        Cat(0xE87BC4, 0xFFE0F3, 0x3A6FB0, FurPattern.Belly, 0xFFD23F, CatAccessory.Bow, CatAccessory.BellCollar),
        Cat(0xF8FBFF, 0x7A8CB0, 0x3F8FE0, FurPattern.Points, 0x9B5DE5, CatAccessory.Scarf, CatAccessory.Flower),
        Cat(0xFFA07A, 0xE8557A, 0x2E8F80, FurPattern.Tabby, 0x3F7DD6, CatAccessory.Bandana, CatAccessory.Glasses),
        Cat(0xC6E7FF, 0x7FB8E6, 0x5A4FCF, FurPattern.Spots, 0xFF6F91, CatAccessory.PartyHat, CatAccessory.Bowtie),
        Cat(0xF5C542, 0xC98F22, 0x2E6FB0, FurPattern.Tabby, 0xE94F4F, CatAccessory.Crown),
        Cat(0x4CC38A, 0xEFFFF6, 0xF2C230, FurPattern.Socks, 0xFFC83D, CatAccessory.Cape, CatAccessory.TopHat),
        Cat(0xE0485A, 0xFFE3E6, 0xF2C230, FurPattern.Belly, 0x9B5DE5, CatAccessory.Cape, CatAccessory.Crown),
        Cat(0x4A7BE0, 0x9FC0FF, 0xFFD23F, FurPattern.Spots, 0xFFFFFF, CatAccessory.Wings),
        Cat(0x9E6BD8, 0x6E43A8, 0x3FE0C8, FurPattern.Tabby, 0xFFD23F, CatAccessory.Halo, CatAccessory.Bow),
        Cat(0xF4EEF8, 0xD6BFEA, 0x8A4FD0, FurPattern.Patches, 0xFFFFFF, CatAccessory.Wings, CatAccessory.Halo),
        Cosmic(0x3B3B8F, 0xFFF3B0, 0x5BE0FF, 0x7F6CF0, 0xFFD23F, CatAccessory.StarWand),
        Cosmic(0xC45BAA, 0xFFE6F6, 0x7FFFD4, 0xF56CC8, 0xFFFFFF, CatAccessory.Wings, CatAccessory.Tiara),
        Cosmic(0x2FA89C, 0xE0FFF9, 0xFF9AD5, 0x3FD8C8, 0x9B5DE5, CatAccessory.Cape, CatAccessory.Halo),
        Cosmic(0x6A3FC2, 0xFFF3B0, 0xFFD23F, 0x9A6CFF, 0xFFFFFF, CatAccessory.Wings, CatAccessory.Crown),
        Cosmic(0xF7B733, 0xFFFFFF, 0x8A3FD0, 0xFFB83D, 0xE94F4F, CatAccessory.Halo, CatAccessory.StarWand, CatAccessory.Cape),
        Cosmic(0x1E1B4B, 0xFFFFFF, 0xFF6FD8, 0x5AA8FF, 0xFFFFFF, CatAccessory.Wings, CatAccessory.Crown, CatAccessory.StarWand),
    ];

    /// <summary>The design of a level from 1 to <see cref="GameArt.CatLevels"/>.</summary>
    public static CatDesign For(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, Levels.Length);
        return Levels[level - 1];
    }

    private static CatDesign Cat(uint fur, uint accent, uint eyes, FurPattern pattern, uint accessory, params CatAccessory[] wears) =>
        new(ArtColor.Hex(fur), ArtColor.Hex(accent), ArtColor.Hex(eyes), pattern, ArtColor.Hex(accessory), wears);

    private static CatDesign Cosmic(uint fur, uint stars, uint eyes, uint aura, uint accessory, params CatAccessory[] wears) =>
        new(ArtColor.Hex(fur), ArtColor.Hex(stars), ArtColor.Hex(eyes), FurPattern.Galaxy, ArtColor.Hex(accessory), wears)
        {
            Aura = ArtColor.Hex(aura),
        };
}
