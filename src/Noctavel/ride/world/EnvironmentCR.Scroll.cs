namespace Noctavel.Ride;

// The scroll: one loop moves each piece across three piece lengths; piece i wraps to the back at
// (i + 1) / 3 of the loop, where its clip event fires.
public partial class EnvironmentCR
{
    public const int ROAD_COUNT = 3;

    /// <summary>Length of one road piece, metres: at the normal rate a piece wraps every second.</summary>
    public const float ROAD_LENGTH = Constants.NORMAL_SPEED_OF_ANIMATION;

    /// <summary>Seconds of one loop at the normal rate.</summary>
    public const float SCROLL_TIME = ROAD_COUNT * ROAD_LENGTH / Constants.NORMAL_SPEED_OF_ANIMATION;

    private AnimatorController CreateController() => new AnimatorController("Environment")
        .State("Scroll", new Clip(SCROLL_TIME, loop: true)
            .On(SCROLL_TIME / 3f, nameof(OnRoad01LoopPosition))
            .On(SCROLL_TIME * 2f / 3f, nameof(OnRoad02LoopPosition))
            .On(SCROLL_TIME, nameof(OnRoad03LoopPosition)));

    /// <summary>Where piece <paramref name="i"/> stands at loop phase <paramref name="phase"/> (0 to 1): it runs from the front to the back and wraps.</summary>
    public static float RoadX(int i, float phase)
    {
        float p = phase + (ROAD_COUNT - 1 - i) / (float)ROAD_COUNT;
        p -= MathF.Floor(p);
        return ROAD_LENGTH * (ROAD_COUNT / 2f - p * ROAD_COUNT);
    }

    private void PlaceRoads()
    {
        float phase = Animator?.NormalizedTime ?? 0f;
        for (int i = 0; i < Roads.Count; i++)
        {
            if (Roads[i] != null)
            {
                var p = Roads[i].GameObject.LocalPosition;
                Roads[i].GameObject.LocalPosition = new Vector3(RoadX(i, phase), p.Y, p.Z);
            }
        }
    }
}
