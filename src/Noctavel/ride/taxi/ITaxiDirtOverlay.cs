namespace Noctavel.Ride;

/// <summary>The taxi's dirt drawing as the taxi drives it: the cleanliness level and whether the roof is see-through.</summary>
public interface ITaxiDirtOverlay
{
    int BeautifulLevel { set; }

    TaxiAlphaInsideType AlphaInside { set; }

    /// <summary>How strongly the body's dirt shows, 0 (clean) to 1.</summary>
    float BodyDirt { get; }

    /// <summary>How strongly the roof's dirt shows, 0 to 1 (0 while the roof is drawn see-through).</summary>
    float RoofDirt { get; }
}
