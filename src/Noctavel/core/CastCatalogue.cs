/*
 * Turns two JSON assets into templates on a CustomerListCR. Fill reads each file through ReadList,
 * then appends a passenger template and a roadside template for each Traits entry and a figure
 * template for each Figure entry. PassengerTemplate picks the component class by CharactorType and
 * hands the template a Configure callback that captures the traits and the talk library. The
 * ContentAssets must be read beforehand, since Fill takes the libraries from it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Noctavel.Core;

/// <summary>
/// The cast as shipped ("cast.json", "figures.json", written by the content tool): each passenger's
/// traits become a passenger template carrying its talk library and a roadside-figure template; each
/// figure becomes a figure template. A missing or malformed file is logged and leaves the catalogue
/// empty for that part, never thrown.
/// </summary>
public static class CastCatalogue
{
    public const string CastAsset = "cast.json";
    public const string FiguresAsset = "figures.json";

    /// <summary>
    /// Enums may be written by name, and property names match in any letter case. An unknown enum
    /// name raises a JsonException, which ReadList turns into an empty list.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        Converters = { new JsonStringEnumConverter() },
        PropertyNameCaseInsensitive = true,
    };

    /// <summary>One passenger's traits as written in the cast file.</summary>
    public sealed class Traits
    {
        public CharactorType CharactorType { get; set; }
        public string CustomerTitle { get; set; } = "";
        public string CustomerName { get; set; } = "";
        public SeriesType Series { get; set; }
        public SoundCR.SoundType TalkSoundType { get; set; } = SoundCR.SoundType.Talk_Male;
        public float Nausea { get; set; }
        public float DistanceAverage { get; set; }
        public float NeedTimeLevel { get; set; }
        public float HandleTimeDifficulty { get; set; }
        /// <summary>
        /// Stays 1 when the file leaves the property out, as the deserializer sets only the
        /// properties it finds.
        /// </summary>
        public int HandleCountDifficulty { get; set; } = 1;
        public List<UwasaType> ListUwasaKnow { get; set; } = new();
    }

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

    /// <summary>
    /// Appends without clearing, so a second call on the same list would add the entries again. The
    /// two files are read independently: a malformed cast file still lets the figures load.
    /// </summary>
    public static void Fill(CustomerListCR list, IAssetSource assets, ContentAssets content, GameLog log)
    {
        foreach (var traits in ReadList<Traits>(assets, CastAsset, log))
        {
            var t = traits;
            // Without content, or without a library for this passenger, the template carries an
            // empty talk library instead of null.
            var library = content?.Passenger(t.CharactorType) ?? new List<TextAsset>();
            list.ListCustomerTemplate.Add(PassengerTemplate(t, library));
            list.ListCustomerOnUITemplate.Add(WorldTemplates.CustomerOnUI(t.CharactorType, t.TalkSoundType));
        }
        foreach (var figure in ReadList<Figure>(assets, FiguresAsset, log))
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

    private static Template<CustomerCR> PassengerTemplate(Traits t, List<TextAsset> library)
    {
        void Configure(CustomerCR c)
        {
            c.CustomerTitle = t.CustomerTitle;
            c.CustomerName = t.CustomerName;
            c.Series = t.Series;
            c.TalkSoundType = t.TalkSoundType;
            c.Nausea = t.Nausea;
            c.DistanceAverage = t.DistanceAverage;
            c.NeedTimeLevel = t.NeedTimeLevel;
            c.HandleTimeDifficulty = t.HandleTimeDifficulty;
            c.HandleCountDifficulty = t.HandleCountDifficulty;
            // The lists are copied so that passengers built from the same template do not share
            // one; an explicit null in the file becomes an empty list.
            c.ListUwasaKnow = new List<UwasaType>(t.ListUwasaKnow ?? new());
            c.GameObject.AddComponent(new TalkDataBase { ListText = new List<TextAsset>(library) });
        }
        // The few passengers with tricks of their own have classes of their own.
        Template<CustomerCR> Typed<T>() where T : CustomerCR, new()
        {
            var typed = WorldTemplates.Customer<T>(t.CharactorType, Configure);
            // Templates with different type arguments are not interchangeable, so a template of
            // Customer_HimeCR cannot stand in for one of CustomerCR. This wrapper keeps the name,
            // builds through the typed template and returns the result as its base type.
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

    private static CustomerCR WorldTemplatesBuild<T>(Template<T> template, SceneObject root) where T : CustomerCR =>
        template.BuildInto(root);

    private static List<T> ReadList<T>(IAssetSource assets, string name, GameLog log)
    {
        var text = assets?.ReadText(name);
        if (text == null)
        {
            log.Error($"Cast asset \"{name}\" is missing.");
            return new List<T>();
        }
        try
        {
            // A file holding just the JSON literal null becomes an empty list. One bad entry
            // discards the whole list, since the exception leaves no partial result.
            return JsonSerializer.Deserialize<List<T>>(text, Json) ?? new List<T>();
        }
        catch (JsonException e)
        {
            log.Error($"Cast asset \"{name}\" is malformed ({e.Message}).");
            return new List<T>();
        }
    }
}
