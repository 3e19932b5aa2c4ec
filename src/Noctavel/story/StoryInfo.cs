namespace Noctavel.Story;

/// <summary>
/// The definition of one story: the group that rides in it, its title, one pre-ride and one after-ride
/// conversation per section (the pre-ride list's length is the number of sections; every pre-ride
/// conversation ends with <see cref="TalkFinishEvent.Ride_Start"/>) and the prizes for completing it.
/// Shared with the callers: finish events the ride flow adds to its conversations stay for the run.
/// </summary>
public class StoryInfo
{
    private StoryInfo() { }

    public StoryID StoryID { get; set; }

    public IReadOnlyList<FigureType> ListFigure { get; private set; }

    /// <summary>The passenger group; never null.</summary>
    public CustomerSchedule CustomerSchedule { get; private set; }

    public string StoryTitle { get; set; }

    public IReadOnlyList<TalkData> ListTalkData_PreEvent { get; private set; }

    public IReadOnlyList<TalkData> ListTalkData_AfterEvent { get; private set; }

    public IReadOnlyList<PrizeType> ListPrize { get; private set; }

    /// <summary>The number of sections: one ride each.</summary>
    public int NumberOfSection => ListTalkData_PreEvent.Count;

    /// <summary>
    /// Makes a story. Defaults: ID NotSet, no figures, prizes or conversations, no group (built as an
    /// empty one), no title. Lists given to the setters are stored as they are, not copied.
    /// </summary>
    public class Builder
    {
        private StoryID storyID = StoryID.NotSet;
        private List<FigureType> listFigure = new();
        private CustomerSchedule customerSchedule;
        private int numberOfSection;
        private string storyTitle;
        private List<TalkData> listTalkData_PreEvent = new();
        private List<TalkData> listTalkData_AfterEvent = new();
        private List<PrizeType> listPrize = new();

        /// <summary>A new builder every time.</summary>
        public static Builder Instance => new();

        /// <summary>The count given to <see cref="SetNumberOfSection"/>; the story itself counts its pre-ride conversations.</summary>
        public int NumberOfSection => numberOfSection;

        public Builder SetStoryID(StoryID id) { storyID = id; return this; }

        /// <summary>Appends a figure unless already listed.</summary>
        public Builder AddFigureType(FigureType type)
        {
            ListOnce.Add(ref listFigure, type);
            return this;
        }

        public Builder SetListFigure(List<FigureType> list) { listFigure = list; return this; }

        public Builder SetCustomerSchesdule(CustomerSchedule cs) { customerSchedule = cs; return this; }

        public Builder SetNumberOfSection(int n) { numberOfSection = n; return this; }

        /// <summary>Appends a prize unless already listed.</summary>
        public Builder AddPrizeType(PrizeType type)
        {
            ListOnce.Add(ref listPrize, type);
            return this;
        }

        public Builder SetListPrize(List<PrizeType> list) { listPrize = list; return this; }

        public Builder SetStoryTitle(string text) { storyTitle = text; return this; }

        /// <summary>Gives every conversation of the list <see cref="TalkFinishEvent.Ride_Start"/> (once), then stores the list.</summary>
        public Builder SetListTalkData_PreEvent(List<TalkData> list)
        {
            foreach (var talk in list ?? Enumerable.Empty<TalkData>())
            {
                AddRideStart(talk);
            }
            listTalkData_PreEvent = list;
            return this;
        }

        /// <summary>Gives the conversation <see cref="TalkFinishEvent.Ride_Start"/> (once), then appends it.</summary>
        public Builder AddTalkData_PreEvent(TalkData talk)
        {
            AddRideStart(talk);
            (listTalkData_PreEvent ??= new()).Add(talk);
            return this;
        }

        public Builder SetListTalkData_AfterEvent(List<TalkData> list) { listTalkData_AfterEvent = list; return this; }

        public Builder AddTalkData_AfterEvent(TalkData talk) { (listTalkData_AfterEvent ??= new()).Add(talk); return this; }

        public StoryInfo Build() => new()
        {
            StoryID = storyID,
            ListFigure = listFigure ?? new(),
            CustomerSchedule = customerSchedule ?? CustomerSchedule.Builder.Instance.Build(),
            StoryTitle = storyTitle,
            ListTalkData_PreEvent = listTalkData_PreEvent ?? new(),
            ListTalkData_AfterEvent = listTalkData_AfterEvent ?? new(),
            ListPrize = listPrize ?? new(),
        };

        // The event lands once; on a conversation with a question it lands on the answers' follow-ups.
        private static void AddRideStart(TalkData talk) => talk?.AddTalkFinishEvent(TalkFinishEvent.Ride_Start);
    }
}
