/*
 * Checks the local store review, the local plug-in and the reading of remote values as booleans.
 * Only the review flow needs frames: its awaits get their time from stepping the runtime, while
 * the other two are called directly. xUnit builds the class anew for each case, so no two cases
 * share a runtime or a data folder.
 */
using Carom.Services;

namespace Carom.Tests.Platform.Services;

public sealed class LocalServicesTests : IDisposable
{
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));

    public void Dispose()
    {
        // The runtime goes first, so that nothing it holds open is in the way when its folder is
        // deleted.
        _runtime.Dispose();
        Directory.Delete(_runtime.DataFolder, recursive: true);
    }

    [Theory]
    [InlineData(false, ReviewErrorCode.NoError, 1)]
    [InlineData(true, ReviewErrorCode.NetworkError, 0)]
    public void The_review_flow_asks_then_shows_with_its_ticket(bool offline, ReviewErrorCode expected, int launched)
    {
        var review = new LocalStoreReview(new ServiceScript { Offline = offline });
        var answers = new List<ReviewErrorCode>();
        Rate().Forget();
        for (var frame = 0; frame < 5; frame++)
            _runtime.Step();

        Assert.Equal(expected, answers[0]);
        Assert.Equal(launched, review.Launched);
        // A launch adds a second answer: 1 + 1 = 2 with a ticket, but 0 + 1 = 1 offline, where the
        // null ticket ends the flow.
        Assert.Equal(launched + 1, answers.Count);

        async Task Rate()
        {
            var (ticket, error) = await review.RequestReviewFlowAsync();
            answers.Add(error);
            if (ticket != null)
                answers.Add(await review.LaunchReviewFlowAsync(ticket));
        }
    }

    [Theory]
    [InlineData("createMrec", new object[] { "m" })]
    [InlineData("updateMrec", new object[] { 1f, 2f, 3f, 4f })]
    [InlineData("openBrowser", new object[] { })]
    public void The_local_plug_in_refuses_calls_it_does_not_have_or_of_the_wrong_kind(string method, object[] rest)
    {
        var plugin = new LocalPlugin(new ServiceScript(), new AdStage());

        Assert.Throws<PluginException>(() => plugin.CallStatic(method, [plugin.CurrentActivity, .. rest]));
        // A refused call must leave no trace in the record of calls.
        Assert.Empty(plugin.Calls);
    }

    [Theory]
    [InlineData("\"1\"", true, true)]
    [InlineData("true", true, true)]
    [InlineData("0", true, false)]
    [InlineData("\"yes\"", false, false)]
    public void Remote_values_read_as_a_bool_only_when_they_are_one(string json, bool readable, bool expected)
    {
        using var document = System.Text.Json.JsonDocument.Parse(json);
        var value = new ConfigValue(document.RootElement.Clone());

        Assert.Equal(readable, value.TryGetBoolean(out var flag));
        // A failed read leaves the flag false, so only the returned value tells "yes" from a real
        // 0.
        Assert.Equal(expected, flag);
    }
}
