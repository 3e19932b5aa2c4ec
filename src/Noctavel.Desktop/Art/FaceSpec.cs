/*
 * Turns a DisplayType into a recipe of face parts: eyes, brows, mouth, a blush level and a few
 * on/off marks. For is a plain lookup that builds a new record on every call and returns null for
 * a display without an entry, so a caller has to handle null before reading any part. Related
 * faces differ by a part or two: Normal and TeleruNormal share round eyes and a smile, and the
 * second adds Blush 2. CanBlink is worked out from the eyes alone, whatever the other parts are.
 */
namespace Noctavel.Desktop.Art;

/// <summary>
/// CanBlink lists the members that do not blink, so a new member added here counts as blinking
/// until it is named in that list.
/// </summary>
public enum FaceEyes { None, Round, Jito, Angry, Kiri, Closed, Happy, Wink, Big, Huge, Shaky, Teary }

/// <summary>
/// Brows change the mood without touching the eyes: Round eyes with None and a Smile give Normal,
/// while Round with Worried and a Grin give KomaruIHEHE.
/// </summary>
public enum FaceBrows { None, Angry, Worried, Sharp, Raised }

/// <summary>
/// The mouth grows with the eyes in the surprised faces: Big eyes go with O, Huge eyes with BigO.
/// </summary>
public enum FaceMouth { None, Smile, Grin, Sly, Mu, O, BigO, Zigzag, Flat, Wavy, Talk, Frown }

/// <summary>
/// The parts one face of the sign's screen is built from. Blush 0 none, 1 light, 2 heavy.
/// Faces are composed from these so that every combined face reads as its parts.
/// </summary>
public sealed record FaceSpec(FaceEyes Eyes, FaceBrows Brows, FaceMouth Mouth, int Blush = 0,
    bool Sweat = false, bool Tears = false, bool Shake = false, bool Exclaim = false, bool Anger = false)
{
    /// <summary>Eyes that close for a blink; the others are closed or squinting already.</summary>
    public bool CanBlink => Eyes is not (FaceEyes.None or FaceEyes.Closed or FaceEyes.Happy or FaceEyes.Wink);

    /// <summary>The face shown for each <see cref="DisplayType"/> that has one (not Taxi, Nothing or NotSet).</summary>
    public static FaceSpec For(DisplayType display) => display switch
    {
        DisplayType.Jito => new(FaceEyes.Jito, FaceBrows.None, FaceMouth.Flat),
        DisplayType.Angry => new(FaceEyes.Angry, FaceBrows.Angry, FaceMouth.Frown, Anger: true),
        DisplayType.KomaruIHEHE => new(FaceEyes.Round, FaceBrows.Worried, FaceMouth.Grin),
        DisplayType.Kiri => new(FaceEyes.Kiri, FaceBrows.Sharp, FaceMouth.Flat),
        DisplayType.Kataru => new(FaceEyes.Closed, FaceBrows.None, FaceMouth.Talk),
        DisplayType.WinkMu => new(FaceEyes.Wink, FaceBrows.None, FaceMouth.Mu),
        DisplayType.JitoIHEHE => new(FaceEyes.Jito, FaceBrows.None, FaceMouth.Grin),
        DisplayType.Komaru => new(FaceEyes.Round, FaceBrows.Worried, FaceMouth.Wavy),
        DisplayType.AngryIHEHE => new(FaceEyes.Angry, FaceBrows.Angry, FaceMouth.Grin, Anger: true),
        DisplayType.JitoTeleruIHEHE => new(FaceEyes.Jito, FaceBrows.None, FaceMouth.Grin, Blush: 1),
        DisplayType.TeleruKataru => new(FaceEyes.Closed, FaceBrows.None, FaceMouth.Talk, Blush: 1),
        DisplayType.TeleruJitoIHEHE => new(FaceEyes.Jito, FaceBrows.Worried, FaceMouth.Sly, Blush: 2),
        DisplayType.AngryIHEHETeleru => new(FaceEyes.Angry, FaceBrows.Angry, FaceMouth.Grin, Blush: 2),
        DisplayType.IHEHE => new(FaceEyes.Happy, FaceBrows.None, FaceMouth.Grin),
        DisplayType.Normal => new(FaceEyes.Round, FaceBrows.None, FaceMouth.Smile),
        DisplayType.Suprise => new(FaceEyes.Big, FaceBrows.Raised, FaceMouth.O),
        DisplayType.SuperSuprise => new(FaceEyes.Huge, FaceBrows.Raised, FaceMouth.BigO, Exclaim: true),
        DisplayType.TeleruIHEHE => new(FaceEyes.Happy, FaceBrows.None, FaceMouth.Grin, Blush: 2),
        DisplayType.TeleruNormal => new(FaceEyes.Round, FaceBrows.None, FaceMouth.Smile, Blush: 2),
        DisplayType.TeleruSuprise => new(FaceEyes.Big, FaceBrows.Raised, FaceMouth.O, Blush: 2),
        DisplayType.GakuGakuBuruBuru => new(FaceEyes.Shaky, FaceBrows.Worried, FaceMouth.Zigzag, Sweat: true, Shake: true),
        DisplayType.IHEHEAse => new(FaceEyes.Happy, FaceBrows.Worried, FaceMouth.Grin, Sweat: true),
        DisplayType.NormalAse => new(FaceEyes.Round, FaceBrows.None, FaceMouth.Smile, Sweat: true),
        DisplayType.NormalTears => new(FaceEyes.Teary, FaceBrows.Worried, FaceMouth.Wavy, Tears: true),
        _ => null,
    };
}
