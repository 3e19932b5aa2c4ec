/*
 * Supplies passenger templates and ready-made collisions, so that scene tests can run without
 * shipped content. Templates builds one template per Cast entry through Make, which names the
 * passenger and attaches a library filled in code.
 */
namespace Noctavel.Tests.Core;

/// <summary>Small passenger templates for scene tests: Genta has a library with one collision remark, Hatuse has an empty one.</summary>
internal static class TestCast
{
    /// <summary>
    /// The order is relied on: tests take the first one to four entries as their passenger group.
    /// </summary>
    public static readonly CharactorType[] Cast = { CharactorType.Genta, CharactorType.Hatuse, CharactorType.Nobu, CharactorType.Kuma };

    public static IEnumerable<Template<CustomerCR>> Templates() => Cast.Select(Make);

    private static Template<CustomerCR> Make(CharactorType type) => WorldTemplates.Customer<CustomerCR>(type, customer =>
    {
        customer.CustomerName = type.ToString();
        var library = customer.GameObject.AddComponent<FixedLibrary>();
        if (type == CharactorType.Genta)
        {
            library.Add(TalkDataType.Colisioned, TalkData.Builder.Instance
                .AddPage(Page.Builder.Instance.SetSpeaker(CharactorType.Genta).SetText("いたっ").BuildPage()).BuildTalkData());
        }
    });

    public static Collision2D CollisionWith(CustomerCR customer, float speed)
    {
        // The same collider stands on both sides of the collision, so either side leads back to
        // this passenger.
        var collider = customer.GetComponent<Collider2D>();
        return new Collision2D(collider, collider, new Vector2(speed, 0f));
    }

    /// <summary>A library filled in code.</summary>
    public sealed class FixedLibrary : TalkDataBase
    {
        private readonly Dictionary<TalkDataType, List<TalkData>> talks = new();

        public void Add(TalkDataType type, TalkData talk)
        {
            if (!talks.TryGetValue(type, out var list))
            {
                talks[type] = list = new();
            }
            list.Add(talk);
        }

        /// <summary>
        /// Hands over the dictionary itself, not a copy, so talks added later are seen through
        /// DicTalkData as well.
        /// </summary>
        public override void SetUpTalkData() => DicTalkData = talks;
    }
}
