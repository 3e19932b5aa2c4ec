/*
 * Turns an enum choice into a fixed SkiaSharp colour through three separate switch lookups that
 * share no state and can be called in any order. Each switch ends in a discard arm, so a value it
 * does not list gets that lookup's default paint instead of an exception.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>The paint of every body colour, seat cover and cap colour the garage offers.</summary>
public static class TaxiColors
{
    /// <summary>
    /// A body colour added to the enum without an arm here compiles and shows as
    /// Palette.TaxiYellow, the one result not written as a literal in this class.
    /// </summary>
    public static SKColor Body(BodyColorType color) => color switch
    {
        BodyColorType.Green => Palette.Hex(0x5CC46E),
        BodyColorType.Black => Palette.Hex(0x3A3848),
        BodyColorType.Blue => Palette.Hex(0x4C8DE8),
        BodyColorType.Brown => Palette.Hex(0x9A6A45),
        BodyColorType.Orange => Palette.Hex(0xFF9440),
        BodyColorType.Pink => Palette.Hex(0xFF8FBF),
        BodyColorType.Purple => Palette.Hex(0x9B6BDB),
        BodyColorType.Red => Palette.Hex(0xE8505A),
        BodyColorType.White => Palette.Hex(0xF4F1EA),
        BodyColorType.DarkGreen => Palette.Hex(0x2F7A55),
        _ => Palette.TaxiYellow,
    };

    /// <summary>
    /// Shades are set per part, not shared by name: Red is 0xD9474F here but 0xE8505A on the body.
    /// The cap's Red repeats 0xD9474F as its own literal, so changing one leaves the other as it
    /// was. Unlisted values give 0x4A5A8A.
    /// </summary>
    public static SKColor Seat(SeatColorType color) => color switch
    {
        SeatColorType.Lether => Palette.Hex(0xB07A4A),
        SeatColorType.Red => Palette.Hex(0xD9474F),
        SeatColorType.Black => Palette.Hex(0x33303D),
        SeatColorType.Blue => Palette.Hex(0x4E7FD6),
        SeatColorType.Brown => Palette.Hex(0x7A4E32),
        SeatColorType.Green => Palette.Hex(0x4FA866),
        SeatColorType.Orange => Palette.Hex(0xF08A3C),
        SeatColorType.Pink => Palette.Hex(0xF28DB8),
        SeatColorType.Purple => Palette.Hex(0x8E62CF),
        SeatColorType.White => Palette.Hex(0xEEE9E0),
        _ => Palette.Hex(0x4A5A8A),
    };

    /// <summary>Cap colour of the plain caps (0 to 9); shaped hats have their own colours.</summary>
    public static SKColor Cap(DriverHatType hat) => hat switch
    {
        DriverHatType.Red => Palette.Hex(0xD9474F),
        DriverHatType.Blue => Palette.Hex(0x3F7BE0),
        DriverHatType.Brown => Palette.Hex(0x8A5A3A),
        DriverHatType.Green => Palette.Hex(0x56B865),
        DriverHatType.DarkGreen => Palette.Hex(0x2D6B4C),
        DriverHatType.Orange => Palette.Hex(0xF28A30),
        DriverHatType.Pink => Palette.Hex(0xF58DBA),
        DriverHatType.Purple => Palette.Hex(0x8A5FD0),
        DriverHatType.White => Palette.Hex(0xF2EFE8),
        _ => Palette.Hex(0x2F3C6E),
    };
}
