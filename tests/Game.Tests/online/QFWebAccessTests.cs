/*
 * Tests the queueing web client: one request at a time, a ten-second limit, failures passed on,
 * and quotes stripped from replies. The main scene is loaded by the base fixture, then the client
 * gets a transport of its own. Each test sends through the client, steps the host so the queue
 * moves, and compares the results its callback has collected.
 */
using Brambleward.Engine;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.online;

public class QFWebAccessTests : OnlineFixture
{
    /// <summary>
    /// Kept apart from the fixture's Server, so the counts below hold this client's requests and
    /// none from the rest of the scene.
    /// </summary>
    readonly ScriptedWebTransport http = new();
    readonly List<WebResult> results = [];

    public QFWebAccessTests() => QFWebAccess.Transport = http;

    static QFWebAccess Client => QFWebAccess.current!;

    [Fact]
    public void Requests_run_one_at_a_time_and_a_waiting_one_starts_after_the_first_has_ended()
    {
        QFWebAccess.POST("rank", new() { ["a"] = "1", ["b"] = "2" }, results.Add, false);
        QFWebAccess.GET("time", results.Add, false);
        Host.StepFrames(3);
        // The GET is still waiting: three frames have passed, but the POST has not been answered.
        Assert.Single(http.Requests);
        Assert.Equal(("POST", Client.Adress + "rank"), (http.Last.method, http.Last.url));
        Assert.Equal(["a=1", "b=2"], ScriptedWebTransport.Fields(http.Last));

        http.Last.Complete("\"ok\"", new Dictionary<string, string> { ["Date"] = "today" });
        Host.StepFrames(3);

        Assert.Equal(WebStatus.success, results.Single().status);
        Assert.Equal("today", results[0].header!["Date"]);
        Assert.Equal("ok", QFWebAccess.resultsStrParse(results[0].results));
        Assert.Equal(2, http.Requests.Count);
        Assert.Equal(Client.Adress + "time", http.Last.url);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_request_times_out_after_ten_real_seconds_at_any_speed_and_its_late_reply_is_ignored(float speed)
    {
        Time.timeScale = speed;
        QFWebAccess.GET_URL("https://elsewhere.example/x", results.Add, true);
        // 9.8 seconds stay below the limit and the further 0.4 make 10.2, past it. At speed 0 game
        // time stands still, so the limit must run on real time.
        Host.StepRealSeconds(9.8);
        Assert.Empty(results);

        Host.StepRealSeconds(0.4);
        Assert.Equal(new WebResult(QFWebAccess.TimeoutKey, null, WebStatus.timeout), results.Single());
        Assert.Equal(QFWebAccess.TimeoutKey, OpenDialog());
        Assert.False(Client.nowWebAccess);

        http.Last.Complete("late");
        Host.StepFrames(3);
        // The timeout has already ended the request, so the late reply must not add a second
        // result.
        Assert.Single(results);
    }

    [Fact]
    public void A_failure_reaches_the_callback_and_shows_the_error()
    {
        QFWebAccess.GET("x", results.Add, false);
        Host.Step();
        http.Last.Fail("503 Service Unavailable");
        Host.StepFrames(2);

        Assert.Equal(new WebResult("503 Service Unavailable", null, WebStatus.fail), results.Single());
        Assert.Equal("503 Service Unavailable", OpenDialog());
        Assert.False(Client.nowWebAccess);
    }

    /// <summary>
    /// Quotes inside the text go too, not just the outer pair: "a"b" becomes ab.
    /// </summary>
    [Theory]
    [InlineData("  \"complete\"  ", "complete")]
    [InlineData("\"a\"b\"", "ab")]
    [InlineData("", "")]
    public void Quotes_and_surrounding_spaces_are_taken_off(string reply, string bare) =>
        Assert.Equal(bare, QFWebAccess.resultsStrParse(reply));
}
