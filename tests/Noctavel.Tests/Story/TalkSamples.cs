/*
 * Supplies conversations to the story tests and checks two of them for equality. Simple and Answer
 * build the small pieces, and Rich joins them into a tree with a question inside an answer.
 * AssertSameTalk walks two such trees in step and carries the path along, so a failure names the
 * exact spot, for example TalkData.ListPages[1].Text.
 */
using System.Collections;
using System.Reflection;

namespace Noctavel.Tests.Story;

/// <summary>Conversations with every field away from its default, and a field-by-field comparison.</summary>
internal static class TalkSamples
{
    /// <summary>Two pages that differ in every field, a question with two answers, one of which asks again.</summary>
    public static TalkData Rich()
    {
        // Built first because the outer question's second answer needs it as part of its follow-up
        // talk.
        var inner = QAInfo.Builder.Instance.SetQATitle("もう一度？").SetSpeaker(CharactorType.Hime)
            .AddAnswerInfo(Answer("うん", Simple("じゃあね", TalkFinishEvent.Ride_Start)))
            .BuildQAInfo();
        // Tests address these answers by position: index 0 ends the conversation and index 1 asks
        // again. Keep that order when adding answers.
        var qa = QAInfo.Builder.Instance
            .SetQATitle("どっちにする？")
            .SetSpeaker(CharactorType.Genta)
            .SetDisplayType((DisplayType)5)
            .SetEyePositionType((EyePositionType)2)
            .AddAnswerInfo(Answer("右", Simple("右だね", (TalkFinishEvent)3)))
            .AddAnswerInfo(Answer("左", TalkData.Builder.Instance.AddPage(Page.Builder.Instance.SetText("左？").BuildPage()).SetQAInfo(inner).BuildTalkData()))
            .BuildQAInfo();
        // The text holds a backslash and Japanese brackets to exercise escaping, and pre-event 1
        // appears twice so that a serializer which merges repeats is caught. Other tests count
        // these pages, events and characters.
        return TalkData.Builder.Instance
            .AddTalkFinishEvent((TalkFinishEvent)2)
            .AddTalkFinishEvent((TalkFinishEvent)5)
            .AddPage(Page.Builder.Instance
                .SetText("「いらっしゃい」\\ と言った")
                .AddPreEtype((FukidashiEventType)1).AddPreEtype((FukidashiEventType)1)
                .AddAfterEtype((FukidashiEventType)4)
                .SetSpeaker(CharactorType.Sign_Inside)
                .SetDisplayType((DisplayType)3)
                .SetEyePosition((EyePositionType)1)
                .SetOutSide(true)
                .SetCameraPosition((CameraPositionType)2)
                .SetTaxiAlphaInside((TaxiAlphaInsideType)1)
                .SetSignStatus((SignStatusType)2)
                .SetFukidashiShape((FukidashiShapeType)2)
                .SetKuchipakuAnimation(false)
                .SetParticleType((ParticleType)3)
                .AddRideCharactor(CharactorType.MM)
                .BuildPage())
            .AddPage(Page.Builder.Instance.SetText("・・・。").SetSpeaker(CharactorType.Driver).BuildPage())
            .SetAutoClose(true)
            .SetQAInfo(qa)
            .AddCharactor_RemoveInSTart(CharactorType.MM)
            .AddCharactor_RemoveInSTart(CharactorType.Genta)
            .BuildTalkData();
    }

    /// <summary>
    /// ToList turns the params array into a list that can grow, which matters because tests add
    /// finish events to these talks later. With no events given, the list is empty, not null.
    /// </summary>
    public static TalkData Simple(string text, params TalkFinishEvent[] events) =>
        TalkData.Builder.Instance.SetListTalkFinishEvent(events.ToList()).AddPage(Page.Builder.Instance.SetText(text).BuildPage()).BuildTalkData();

    /// <summary>
    /// Pass null as follow for an answer that leads to no further talk.
    /// </summary>
    public static QAAnswerInfo Answer(string text, TalkData follow) =>
        QAAnswerInfo.Builder.Instance.SetAnswer(text).SetTalkData(follow).SetReward(AdsCR.PlacementType.Reward_Uwasa).BuildAnswerInfo();

    /// <summary>
    /// Compares every public property, recursing into records and lists, except the two that are never
    /// stored. Reflection keeps the comparison complete when a field is added.
    /// </summary>
    public static void AssertSameTalk(TalkData expected, TalkData actual) => AssertSame(expected, actual, "TalkData");

    /// <summary>
    /// Matched by property name alone, so a property with one of these names is skipped on
    /// whichever record it appears.
    /// </summary>
    private static readonly HashSet<string> NotStored = new() { nameof(TalkData.UwasaInfo), nameof(QAAnswerInfo.PlacementType) };

    /// <summary>
    /// The order of the checks matters: null first, then plain values, then lists, and only then
    /// records. The records must form a tree, since the recursion ends only at plain values, nulls
    /// and empty lists.
    /// </summary>
    private static void AssertSame(object expected, object actual, string path)
    {
        // Two nulls are equal and one is a failure. Returning here also keeps GetType below from
        // being called on null.
        if (expected == null || actual == null)
        {
            Assert.True(expected == null && actual == null, path + ": one side is null");
            return;
        }
        var type = expected.GetType();
        // Strings are handled as plain values because they are also IEnumerable; further down they
        // would be compared character by character, and the message would show single letters
        // instead of both texts.
        if (type.IsEnum || type.IsPrimitive || expected is string)
        {
            Assert.True(Equals(expected, actual), path + ": " + expected + " != " + actual);
            return;
        }
        // Lists must be caught before the property walk, because reading a list's indexer through
        // reflection without an index throws. The concrete list types may differ; only the items
        // and their order count.
        if (expected is IEnumerable list)
        {
            var a = list.Cast<object>().ToList();
            var b = ((IEnumerable)actual).Cast<object>().ToList();
            // Checked before the loop so that b[i] cannot run past the end and a missing item is
            // reported as a count.
            Assert.True(a.Count == b.Count, path + ": " + a.Count + " items != " + b.Count);
            for (int i = 0; i < a.Count; i++)
            {
                AssertSame(a[i], b[i], path + "[" + i + "]");
            }
            return;
        }
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => !NotStored.Contains(p.Name)))
        {
            AssertSame(p.GetValue(expected), p.GetValue(actual), path + "." + p.Name);
        }
    }
}
