namespace Noctavel.Ride;

/// <summary>The item gauge of the steering panel: a gauge that also mirrors its value into the float "NowItemValue".</summary>
public class GuageItemCR : GuageCR
{
    public override float NowValue
    {
        get => base.NowValue;
        set
        {
            base.NowValue = value;
            Animator.SetFloat("NowItemValue", base.NowValue);
        }
    }
}
