namespace Purrtopia.Game.Content;

/// <summary>The coat markings a cat picture can show.</summary>
internal enum FurPattern
{
    /// <summary>One colour.</summary>
    Plain,

    /// <summary>Stripes on the forehead, cheeks and sides.</summary>
    Tabby,

    /// <summary>Large patches of the accent colour.</summary>
    Patches,

    /// <summary>White paws and tail tip.</summary>
    Socks,

    /// <summary>Round spots.</summary>
    Spots,

    /// <summary>A white chest and muzzle on a dark coat.</summary>
    Tuxedo,

    /// <summary>White with patches of orange and black.</summary>
    Calico,

    /// <summary>A light body with darker ears, mask and tail.</summary>
    Points,

    /// <summary>A light belly and muzzle.</summary>
    Belly,

    /// <summary>A coat speckled with little stars, for the cosmic levels.</summary>
    Galaxy,
}
