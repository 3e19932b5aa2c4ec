namespace Noctavel.Comforts;

/// <summary>How the history names a speaker: the cast's names from the passenger catalogue, and one colour each, taken from their looks.</summary>
public static class Speakers
{
    public const string SIGN_NAME = "アントン";
    public const string DRIVER_NAME = "運転手";

    // Light tints of each one's own colours, readable on the dark history card.
    private static readonly Dictionary<CharactorType, uint> Colours = new()
    {
        [CharactorType.Driver] = 0xFFC83D,
        [CharactorType.Sign_Inside] = 0x4FE3FF,
        [CharactorType.Sign_Outside] = 0x4FE3FF,
        [CharactorType.Anna] = 0xC9C2E8,
        [CharactorType.Genta] = 0x8FB8F0,
        [CharactorType.Hatuse] = 0x8CCB98,
        [CharactorType.MM] = 0xE0C89A,
        [CharactorType.Pierre] = 0xF2E6D0,
        [CharactorType.Jane] = 0xFF8A9C,
        [CharactorType.Hime] = 0xF7B4CC,
        [CharactorType.Nobu] = 0xB8BDCC,
        [CharactorType.Kuma] = 0xD9A77E,
        [CharactorType.Mint] = 0x9FB0F0,
        [CharactorType.Saito] = 0xE8E8F4,
        [CharactorType.IWata] = 0xA8D8D0,
        [CharactorType.Migie] = 0xF8AE74,
        [CharactorType.Bomb] = 0xFFD070,
    };

    public static UIColor Colour(CharactorType who) => UIColor.FromRgb(Colours.GetValueOrDefault(who, 0xE8E4F0u));

    /// <summary>The name a speaker goes by: the sign, the driver, or the passenger's name in the catalogue; "" for nobody.</summary>
    public static string Name(CharactorType who, CustomerListCR cast) => who switch
    {
        CharactorType.Nothing => "",
        CharactorType.Sign_Inside or CharactorType.Sign_Outside => SIGN_NAME,
        CharactorType.Driver => DRIVER_NAME,
        _ => CatalogueName(who, cast) ?? who.ToString(),
    };

    private static string CatalogueName(CharactorType who, CustomerListCR cast)
    {
        foreach (var template in cast?.ListCustomerTemplate ?? [])
        {
            if (template?.Prototype is { } p && p.CharactorType == who && !string.IsNullOrEmpty(p.CustomerName))
            {
                return p.CustomerName;
            }
        }
        return null;
    }
}
