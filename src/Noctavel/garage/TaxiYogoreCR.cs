namespace Noctavel.Garage;

/// <summary>
/// The taxi's dirt drawing: dirt pictures on the body and the roof fade out as cleanliness rises (level 200
/// draws no dirt, level 0 full dirt), and a spotless taxi plays a run of sparkles, at most one run every
/// ten seconds. Roof dirt is hidden while the roof is drawn see-through.
/// </summary>
public class TaxiYogoreCR : Component, ITaxiDirtOverlay
{
    /// <summary>Time between two sparkles of one run.</summary>
    public const float KIRAKIRA_INTERVAL = 0.1f;

    /// <summary>Rest after a run before another may start.</summary>
    public const float KIRAKIRA_REST = 10f;

    public List<SpriteRenderer> DirtImages_Body { get; } = new();

    public List<SpriteRenderer> DirtImages_Roof { get; } = new();

    /// <summary>The sparkle effects in playing order.</summary>
    public List<Template<Component>> TemplateKiraKiras { get; } = new();

    /// <summary>What the sparkles attach to; the drawing's own object when unset.</summary>
    public SceneObject Taxi { get; set; }

    public bool NowKirakira { get; private set; }

    public float BodyDirt => Strongest(DirtImages_Body);

    public float RoofDirt => Strongest(DirtImages_Roof);

    public int KiraKiraIndex { get; private set; }

    public int BeautifulLevel
    {
        set
        {
            float alpha = 1f - value / (float)Constants.MAX_UPGRADE_LEVEL;
            foreach (var image in DirtImages_Body.Concat(DirtImages_Roof))
            {
                if (image != null)
                {
                    image.Alpha = alpha;
                }
            }
            if (value >= Constants.MAX_UPGRADE_LEVEL && !NowKirakira)
            {
                KiraKira();
            }
        }
    }

    public TaxiAlphaInsideType AlphaInside
    {
        set
        {
            float alpha = value == TaxiAlphaInsideType.RoofSkel ? 0f : DirtImages_Body.FirstOrDefault()?.Alpha ?? 0f;
            foreach (var image in DirtImages_Roof)
            {
                if (image != null)
                {
                    image.Alpha = alpha;
                }
            }
        }
    }

    private static float Strongest(List<SpriteRenderer> images)
    {
        float alpha = 0f;
        foreach (var image in images)
        {
            if (image != null)
            {
                alpha = Math.Max(alpha, image.Alpha);
            }
        }
        return alpha;
    }

    private void KiraKira()
    {
        if (KiraKiraIndex < TemplateKiraKiras.Count)
        {
            NowKirakira = true;
            Instantiate(TemplateKiraKiras[KiraKiraIndex], Taxi ?? GameObject);
            KiraKiraIndex++;
            DelayMethod(KIRAKIRA_INTERVAL, KiraKira);
            return;
        }
        KiraKiraIndex = 0;
        DelayMethod(KIRAKIRA_REST, () => NowKirakira = false);
    }
}
