/*
 * Checks which customer groups the decider offers in a series. StoryFixture supplies stories,
 * progress tables and exclusion rules, and Records says how many sections of each story are
 * finished. ReloadListCS takes the first step of each table that has an unmet requirement and puts
 * its groups in ListCS_InProgress; groups of started stories that are not due go to ListCS_Random.
 * Reading a list before any reload computes both from the current game. Finished arcs collect in
 * CompletedStoryGroup and are skipped from then on.
 */
namespace Noctavel.Tests.Story;

public class CustomerDeciderTests
{
    /// <summary>
    /// Paired by index with FourPassengers, so both arrays must keep the same order.
    /// </summary>
    private static readonly StoryID[] FourStories =
    {
        StoryID.Genta_Series01_01, StoryID.Hatue_Seriese01_01, StoryID.MM_Seriese01_01, StoryID.Pierre_Seriese01_01,
    };

    private static readonly CharactorType[] FourPassengers = { CharactorType.Genta, CharactorType.Hatuse, CharactorType.MM, CharactorType.Pierre };

    /// <summary>Four one-character stories, each the only requirement of the first step of its own table.</summary>
    private static StoryFixture FourDue(IRandom random)
    {
        var f = new StoryFixture(random);
        for (int i = 0; i < 4; i++)
        {
            // Each story gets a table under its own group type, taken from the numbers 0 to 3, so
            // that all four are due independently.
            f.AddStory(FourStories[i], 2, FourPassengers[i]).AddTable((StoryGroupType)i, new[] { StoryFixture.Need(FourStories[i], 2) });
        }
        return f;
    }

    [Fact]
    public void FourDueGroupsAreTrimmedToThreeByARandomRemoval()
    {
        // The scripted answer 1 is the index to remove: from Genta, Hatuse, MM and Pierre it takes
        // Hatuse. One draw over the range 0 to 4 is enough to get down to three.
        var random = new ScriptedRandom(1);
        var f = FourDue(random);

        f.Decider.ReloadListCS(SeriesType.Seriese_01, StoryFixture.Records());

        Assert.Equal(new[] { (0, 4) }, random.Asked);
        Assert.Equal(new[] { new CustomerSchedule(CharactorType.Genta), new(CharactorType.MM), new(CharactorType.Pierre) }, f.Decider.ListCS_InProgress);
    }

    [Fact]
    public void ThreeDueGroupsAllStayInTableOrder()
    {
        var random = new ScriptedRandom();
        var f = FourDue(random);

        // Two finished sections meet Hatue's requirement, so only three groups are due. That is
        // within the limit, and no random number may be drawn.
        f.Decider.ReloadListCS(SeriesType.Seriese_01, StoryFixture.Records((StoryID.Hatue_Seriese01_01, 2)));

        Assert.Empty(random.Asked);
        Assert.Equal(new[] { new CustomerSchedule(CharactorType.Genta), new(CharactorType.MM), new(CharactorType.Pierre) }, f.Decider.ListCS_InProgress);
    }

    [Fact]
    public void DueStoryThatMustNotCallItsQuestOffersNothingAndTheArcStaysOpen()
    {
        var f = new StoryFixture()
            .AddStory(StoryID.Anna_Seriese01_01, 1, CharactorType.Anna)
            .AddStory(StoryID.Genta_Series01_01, 1, CharactorType.Genta)
            .AddTable(StoryGroupType.Genta_Hatsue_MM_01,
                new[] { StoryFixture.Need(StoryID.Anna_Seriese01_01, 1, dontCallQuest: true) },
                new[] { StoryFixture.Need(StoryID.Genta_Series01_01, 1) });

        // Anna's requirement is unmet but must not call its quest. The decider offers nothing and
        // does not move on to Genta's step, and the arc does not count as complete.
        f.Decider.ReloadListCS(SeriesType.Seriese_01, StoryFixture.Records());
        Assert.Empty(f.Decider.ListCS_InProgress);
        Assert.Empty(f.Decider.CompletedStoryGroup);

        // Once Anna's section is finished, the second step becomes the current one and Genta is
        // offered.
        f.Decider.ReloadListCS(SeriesType.Seriese_01, StoryFixture.Records((StoryID.Anna_Seriese01_01, 1)));
        Assert.Equal(new[] { new CustomerSchedule(CharactorType.Genta) }, f.Decider.ListCS_InProgress);
    }

    [Fact]
    public void FinishedArcIsSkippedForTheDecidersLifeEvenIfRecordsGoBack()
    {
        var f = new StoryFixture()
            .AddStory(StoryID.Jane_MM_Seriese01_01, 2, CharactorType.Jane, CharactorType.MM)
            .AddTable(StoryGroupType.Jane_MM_01, new[] { StoryFixture.Need(StoryID.Jane_MM_Seriese01_01, 2) });

        f.Decider.ReloadListCS(SeriesType.Seriese_01, StoryFixture.Records((StoryID.Jane_MM_Seriese01_01, 2)));
        // The records drop back to 0, which would make the story due again if the arc were
        // re-examined. The completion message is logged once because the second reload skips the
        // arc.
        f.Decider.ReloadListCS(SeriesType.Seriese_01, StoryFixture.Records((StoryID.Jane_MM_Seriese01_01, 0)));

        Assert.Empty(f.Decider.ListCS_InProgress);
        Assert.Equal(new[] { StoryGroupType.Jane_MM_01 }, f.Decider.CompletedStoryGroup);
        Assert.Equal(1, f.Log.Count("All Story was done "));
    }

    [Fact]
    public void OnlyStartedStoriesOfferFreeRidesAndADueGroupIsNotAlsoFree()
    {
        var f = new StoryFixture()
            .AddStory(StoryID.Genta_Series01_01, 3, CharactorType.Genta)
            .AddStory(StoryID.Hatue_Seriese01_01, 3, CharactorType.Hatuse)
            .AddStory(StoryID.MM_Seriese01_01, 3, CharactorType.MM)
            .AddTable(StoryGroupType.Genta_Hatsue_MM_01,
                new[] { StoryFixture.Need(StoryID.Genta_Series01_01, 3), StoryFixture.Need(StoryID.Hatue_Seriese01_01, 1) },
                new[] { StoryFixture.Need(StoryID.MM_Seriese01_01, 1) });

        // Genta has 1 of the 3 sections needed and is due. Hatue's requirement of 1 is met and the
        // story is started, so it is free. MM has no finished section and appears in neither list,
        // and Genta is left out of the free list because it is due.
        f.Decider.ReloadListCS(SeriesType.Seriese_01,
            StoryFixture.Records((StoryID.Genta_Series01_01, 1), (StoryID.Hatue_Seriese01_01, 1), (StoryID.MM_Seriese01_01, 0)));

        Assert.Equal(new[] { new CustomerSchedule(CharactorType.Genta) }, f.Decider.ListCS_InProgress);
        Assert.Equal(new[] { new CustomerSchedule(CharactorType.Hatuse) }, f.Decider.ListCS_Random);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void ExclusionRuleHoldsItsGroupBackBetweenItsStartAndEnd(int finished, bool excluded)
    {
        // Both bounds must be passed, not just reached. With start 1 and end 3 the rule holds
        // while finished is above 1 and not above 3, so 2 and 3 exclude the group while 1 and 4 do
        // not.
        var f = new StoryFixture()
            .AddStory(StoryID.MM_Seriese01_01, 1, CharactorType.MM)
            .AddStory(StoryID.Jane_MM_Seriese01_01, 5, CharactorType.Jane, CharactorType.MM)
            .AddTable(StoryGroupType.Jane_MM_01, new[] { StoryFixture.Need(StoryID.MM_Seriese01_01, 1), StoryFixture.Need(StoryID.Jane_MM_Seriese01_01, 0) })
            .AddExclusions(StoryFixture.Rule(new CustomerSchedule(CharactorType.MM),
                new[] { (StoryID.Jane_MM_Seriese01_01, 1) }, new[] { (StoryID.Jane_MM_Seriese01_01, 3) }));

        f.Decider.ReloadListCS(SeriesType.Seriese_01,
            StoryFixture.Records((StoryID.MM_Seriese01_01, 1), (StoryID.Jane_MM_Seriese01_01, finished)));

        Assert.Equal(!excluded, f.Decider.ListCS_Random.Contains(new CustomerSchedule(CharactorType.MM)));
        // The rule matches the exact group: MM alone is held back, but the pair that includes MM
        // is still offered.
        Assert.Contains(new CustomerSchedule(CharactorType.Jane, CharactorType.MM), f.Decider.ListCS_Random);
    }

    [Fact]
    public void RuleWithoutEndConditionsNeverExcludes()
    {
        // With no end conditions the rule is never in force, rather than in force for good.
        var f = new StoryFixture()
            .AddStory(StoryID.MM_Seriese01_01, 1, CharactorType.MM)
            .AddTable(StoryGroupType.Jane_MM_01, new[] { StoryFixture.Need(StoryID.MM_Seriese01_01, 1) })
            .AddExclusions(StoryFixture.Rule(new CustomerSchedule(CharactorType.MM), new (StoryID, int)[0], new (StoryID, int)[0]));

        f.Decider.ReloadListCS(SeriesType.Seriese_01, StoryFixture.Records((StoryID.MM_Seriese01_01, 1)));

        Assert.Equal(new[] { new CustomerSchedule(CharactorType.MM) }, f.Decider.ListCS_Random);
    }

    [Fact]
    public void SeriesWithoutTablesHasNoDueListAndIsNotRecomputedOnEveryRead()
    {
        var f = new StoryFixture().AddStory(StoryID.Genta_Series01_01, 1, CharactorType.Genta);

        Assert.Null(f.Decider.ListCS_InProgress);
        // The due list is null, not empty, when the series has no tables. The second read must not
        // take that null for "not computed yet", which the single log entry confirms.
        Assert.Null(f.Decider.ListCS_InProgress);
        Assert.Empty(f.Decider.ListCS_Random);

        Assert.Equal(1, f.Log.Count("No ProgressData was found = Seriese_01"));
    }

    [Fact]
    public void FirstReadComputesTheListsFromTheCurrentGame()
    {
        var f = new StoryFixture()
            .AddStory(StoryID.Genta_Series01_01, 2, CharactorType.Genta)
            .AddTable(StoryGroupType.Genta_Hatsue_MM_01, new[] { StoryFixture.Need(StoryID.Genta_Series01_01, 2) });
        // Set before the first read, because that read is what computes the lists; no reload is
        // called here.
        f.SetFinished(StoryID.Genta_Series01_01, 1);

        Assert.Equal(new[] { new CustomerSchedule(CharactorType.Genta) }, f.Decider.ListCS_InProgress);
        Assert.Empty(f.Decider.ListCS_Random);
    }

    [Fact]
    public void DueStoryWithoutDefinitionIsLoggedAndSkipped()
    {
        var f = new StoryFixture().AddTable(StoryGroupType.Nobu_Kuma_Hime_01, new[] { StoryFixture.Need(StoryID.Kuma_Seriese01_01, 1) });

        f.Decider.ReloadListCS(SeriesType.Seriese_01, StoryFixture.Records());

        Assert.Empty(f.Decider.ListCS_InProgress);
        // A story that is missing its definition is logged at the ordinary level, not as an error,
        // and the reload continues.
        Assert.True(f.Logged("StoryInfo not found = Kuma_Seriese01_01", LogLevel.Log));
    }

    [Fact]
    public void UnreadableTablesAndRulesAreReportedByNameAndTheRestLoads()
    {
        var f = new StoryFixture()
            .AddStory(StoryID.Genta_Series01_01, 2, CharactorType.Genta)
            .AddStory(StoryID.MM_Seriese01_01, 2, CharactorType.MM);
        // This asset deciphers properly but holds a number where a record string is expected, so
        // it fails at a later stage than the raw "%%%" below.
        f.Progress.Add(new TextAsset("progress/broken.txt", StoryFixture.Encipher("{\"ListProgressData_String\":[7]}")));
        f.AddTable(StoryGroupType.Genta_Hatsue_MM_01, new[] { StoryFixture.Need(StoryID.Genta_Series01_01, 2) });
        f.Exclusions.Add(new TextAsset("exclusion/garbage.txt", "%%%"));
        // A rule without start conditions counts as started. MM is at 1, not past the end of 1, so
        // it is excluded, and the empty free list below shows that this rule loaded despite the
        // unreadable one before it.
        f.AddExclusions(StoryFixture.Rule(new CustomerSchedule(CharactorType.MM), new (StoryID, int)[0], new[] { (StoryID.MM_Seriese01_01, 1) }));

        f.Decider.ReloadListCS(SeriesType.Seriese_01, StoryFixture.Records((StoryID.MM_Seriese01_01, 1)));

        Assert.Equal(new[] { new CustomerSchedule(CharactorType.Genta) }, f.Decider.ListCS_InProgress);
        Assert.Empty(f.Decider.ListCS_Random);
        // Only the text up to the bracket is compared, which leaves the wording of the reason free
        // to change.
        Assert.True(f.LoggedStartingWith("Unreadable progress asset = progress/broken.txt (", LogLevel.Error));
        Assert.True(f.LoggedStartingWith("Unreadable exclusion asset = exclusion/garbage.txt (", LogLevel.Error));
    }
}
