using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Noctavel.Core;

/// <summary>
/// The cast as shipped ("cast.json", "figures.json", written by the content tool): each passenger's
/// traits (the <see cref="CustomerCR"/> properties marked <see cref="FromCastFileAttribute"/>) become a
/// passenger template carrying its talk library and a roadside-figure template; each
/// figure becomes a figure template. A missing or malformed file is logged and leaves the catalogue
/// empty for that part; a malformed entry (not an object, a wrong type, an unknown value, a number that is
/// not finite or out of range) is logged and left out. Nothing is thrown.
/// </summary>
public static class CastCatalogue
{
    public const string CastAsset = "cast.json";
    public const string FiguresAsset = "figures.json";

    /// <summary>The largest trait number an entry may hold; beyond it the entry is left out as damaged.</summary>
    public const float MaxNumber = 1_000_000f;

    public const int MaxCount = 1000;

    private static readonly JsonSerializerOptions Json = new()
    {
        Converters = { new JsonStringEnumConverter() },
        PropertyNameCaseInsensitive = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OnlyCastTraits } },
    };

    /// <summary>One figure as written in the figure file.</summary>
    public sealed class Figure
    {
        public FigureType FigureType { get; set; }
        public string FIgureName { get; set; } = "";
        public string FigureDescription { get; set; } = "";
        public SeriesType Series { get; set; }
        public BasementPositionType BasementPosition { get; set; }
        public float CameraSize { get; set; } = 1f;
    }

    public static void Fill(CustomerListCR list, IAssetSource assets, ContentAssets content, GameLog log)
    {
        foreach (var traits in ReadList<CustomerCR>(assets, CastAsset, log, TraitsProblem))
        {
            var t = traits;
            var library = content?.Passenger(t.CharactorType) ?? new List<TextAsset>();
            list.ListCustomerTemplate.Add(PassengerTemplate(t, library));
            list.ListCustomerOnUITemplate.Add(WorldTemplates.CustomerOnUI(t.CharactorType, t.TalkSoundType));
        }
        foreach (var figure in ReadList<Figure>(assets, FiguresAsset, log, FigureProblem))
        {
            var f = figure;
            list.ListFigureTemplate.Add(FigureTemplates.Figure(f.FigureType, c =>
            {
                c.FIgureName = f.FIgureName;
                c.FigureDescription = f.FigureDescription;
                c.Series = f.Series;
                c.BasementPosition = f.BasementPosition;
                c.CameraSize = f.CameraSize;
            }));
        }
    }

    // An entry of the cast file is read as a passenger that holds only its traits, never put in a scene.
    private static Template<CustomerCR> PassengerTemplate(CustomerCR t, List<TextAsset> library)
    {
        void Configure(CustomerCR c)
        {
            CopyTraits(t, c);
            c.GameObject.AddComponent(new TalkDataBase { ListText = new List<TextAsset>(library) });
        }
        // The few passengers with tricks of their own have classes of their own.
        Template<CustomerCR> Typed<T>() where T : CustomerCR, new()
        {
            var typed = WorldTemplates.Customer<T>(t.CharactorType, Configure);
            return new Template<CustomerCR>(typed.Name, root => WorldTemplatesBuild(typed, root));
        }
        return t.CharactorType switch
        {
            CharactorType.Genta => Typed<Customer_GentaCR>(),
            CharactorType.Hime => Typed<Customer_HimeCR>(),
            CharactorType.IWata => Typed<Customer_IwataCR>(),
            _ => WorldTemplates.Customer<CustomerCR>(t.CharactorType, Configure),
        };
    }

    // Each passenger built from the template gets its own list of known rumours.
    private static void CopyTraits(CustomerCR from, CustomerCR to)
    {
        foreach (var property in Json.GetTypeInfo(typeof(CustomerCR)).Properties)
        {
            var value = property.Get(from);
            property.Set(to, value is List<UwasaType> known ? new List<UwasaType>(known) : value);
        }
    }

    // Of a passenger, the cast file reads only what is marked as coming from it.
    private static void OnlyCastTraits(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !typeof(CustomerCR).IsAssignableFrom(info.Type))
        {
            return;
        }
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider?.IsDefined(typeof(FromCastFileAttribute), inherit: true) != true)
            {
                info.Properties.RemoveAt(i);
            }
        }
    }

    private static CustomerCR WorldTemplatesBuild<T>(Template<T> template, SceneObject root) where T : CustomerCR =>
        template.BuildInto(root);

    private static List<T> ReadList<T>(IAssetSource assets, string name, GameLog log, Func<T, string> problem) where T : class
    {
        var result = new List<T>();
        var doc = AssetDocument.Read(assets, name, log, "Cast asset");
        if (doc == null)
        {
            return result;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                log.Error($"Cast asset \"{name}\" is not a list.");
                return result;
            }
            int i = 0;
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                string why;
                T entry = null;
                try
                {
                    entry = element.ValueKind == JsonValueKind.Object ? element.Deserialize<T>(Json) : null;
                    why = entry == null ? "is not an object" : problem(entry);
                }
                catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
                {
                    // InvalidOperationException: an escaped half of a surrogate pair in a text.
                    why = "is malformed (" + e.Message + ")";
                }
                if (why == null)
                {
                    result.Add(entry);
                }
                else
                {
                    log.Error($"Cast asset \"{name}\" entry {i} {why}; left out.");
                }
                i++;
            }
        }
        return result;
    }

    private static string TraitsProblem(CustomerCR t) =>
        !Known(t.CharactorType) || t.CharactorType == CharactorType.Nothing ? "names no passenger"
        : !Known(t.Series) || !Known(t.TalkSoundType) || t.ListUwasaKnow?.All(Known) == false ? "holds an unknown value"
        : t.CustomerTitle == null || t.CustomerName == null ? "has no name"
        : !Sane(t.Nausea) || !Sane(t.DistanceAverage) || !Sane(t.NeedTimeLevel) || !Sane(t.HandleTimeDifficulty)
            || t.HandleCountDifficulty is < 0 or > MaxCount ? "holds a number out of range"
        : null;

    private static string FigureProblem(Figure f) =>
        !Known(f.FigureType) || !Known(f.Series) || !Known(f.BasementPosition) ? "holds an unknown value"
        : f.FIgureName == null || f.FigureDescription == null ? "has no name"
        : !Sane(f.CameraSize) || f.CameraSize == 0 ? "holds a number out of range"
        : null;

    private static bool Known<TEnum>(TEnum value) where TEnum : struct, Enum => Enum.IsDefined(value);

    // The formulas divide and average by these; a NaN or a huge value would reach every ride.
    private static bool Sane(float v) => float.IsFinite(v) && v >= 0 && v <= MaxNumber;
}
