namespace Noctavel.Ride;

/// <summary>The taxi's dirt drawing as the taxi drives it: the cleanliness level and whether the roof is see-through.</summary>
public interface ITaxiDirtOverlay
{
    int BeautifulLevel { set; }

    TaxiAlphaInsideType AlphaInside { set; }
}
