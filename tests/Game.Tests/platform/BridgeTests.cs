/*
 * Checks the traffic between the game and a publisher host, using a host that answers only when a
 * test tells it to. A test installs that host, loads the main scene, asks for a video, gift, login
 * or analytics event through the game's own controls, and reads what reached `host.Sent`. It then
 * feeds raw JSON back through the transport and compares handler counters, balances, the open
 * dialog and the log lines. The second class covers how the transport's single instance is found
 * or made when a scene holds none or two.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;
using Brambleward.Game.Platform.Zelvorn;
using NativeControl = Brambleward.Game.Platform.Zelvorn.NativeControl;
using Sort = Brambleward.Game.Economy.ItemData.ItemSort;

namespace Brambleward.Game.Tests.platform;

public class BridgeTests : PlatformFixture
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the sent list and both
    /// counters start empty and no test sees another's messages.
    /// </summary>
    readonly ScriptedPublisher host = new();
    int paid, failed;

    void PlayScripted()
    {
        PlatformStandIns.PublisherHost = host;
        PlatformStandIns.LoginKit = host;
        Play();
    }

    /// <summary>
    /// The two handlers only count their runs, so a test can tell paid from failed and also notice
    /// a handler that ran twice.
    /// </summary>
    void AskVideo() => ZelvornAdControl.current!.AdShow(() => paid++, () => failed++);

    /// <summary>
    /// Opens the panel, fills the field and presses exchange, as a player would. The default code
    /// has eight characters because other lengths are refused before they reach the host.
    /// </summary>
    void AskGift(string code = "ABCD1234")
    {
        var gift = ZelvornAdControl.current!;
        gift.GiftCodeshow();
        gift.InputFieldGiftCode!.text = code;
        gift.giftExchange();
    }

    /// <summary>
    /// A row holds the raw answer, then the expected runs of the paid and failed handlers. The type
    /// may be the number 2 or the text "2". Once the type matches, only the content "Success" pays,
    /// and other, empty or missing content counts as failed. A fractional, missing or different
    /// type, or text that is not JSON, runs neither handler and leaves the request open.
    /// </summary>
    [Theory]
    [InlineData("""{"type": 2, "content": "Success"}""", 1, 0)]
    [InlineData("""{"type": "2", "content": "Success"}""", 1, 0)]
    [InlineData("""{"type": 2, "content": "Closed"}""", 0, 1)]
    [InlineData("""{"type": 2, "content": ""}""", 0, 1)]
    [InlineData("""{"type": 2}""", 0, 1)]
    [InlineData("""{"type": 2.5, "content": "Success"}""", 0, 0)]
    [InlineData("""{"content": "Success"}""", 0, 0)]
    [InlineData("""not JSON at all""", 0, 0)]
    [InlineData("""{"type": 3, "content": "Success"}""", 0, 0)]
    public void A_video_answer_runs_the_held_handler_by_its_content(string raw, int paidRuns, int failedRuns)
    {
        PlayScripted();
        AskVideo();
        Assert.Equal([(EventType.RewardedVideo, "")], host.Sent);

        ScriptedPublisher.Answer(raw);
        Assert.Equal((paidRuns, failedRuns), (paid, failed));
        // An answer that reached the video leaves no handler behind; one that could not be read leaves it waiting.
        Assert.Equal(paidRuns + failedRuns == 0, ZelvornAdControl.current!.VideoPending);
    }

    /// <summary>
    /// The misspelt method name is part of the logged text, so the prefix has to match it letter
    /// for letter.
    /// </summary>
    [Fact]
    public void Text_that_is_not_json_logs_the_exception_line_and_changes_nothing()
    {
        PlayScripted();
        var stones = ItemData.CurrentFairyStone;
        ScriptedPublisher.Answer("{oops");
        Assert.Contains(Logs, l => l.StartsWith("recieveMessageFromAndroid Exception:"));
        Assert.Equal(stones, ItemData.CurrentFairyStone);
    }

    /// <summary>
    /// The first request is sent and held. The second is refused on the spot and runs its own
    /// failed handler, giving (0, 1) with one message sent. The first Success uses up the held
    /// handler, giving (1, 1), and the second finds nothing to run, so the counts stay there.
    /// </summary>
    [Fact]
    public void One_video_at_a_time_a_second_request_is_refused_and_a_stray_success_pays_nothing()
    {
        PlayScripted();
        AskVideo();
        AskVideo();
        Assert.Single(host.Sent);
        Assert.Equal((0, 1), (paid, failed));

        ScriptedPublisher.Answer("""{"type":2,"content":"Success"}""");
        ScriptedPublisher.Answer("""{"type":2,"content":"Success"}""");
        Assert.Equal((1, 1), (paid, failed));
    }

    /// <summary>
    /// The number is raw JSON text, so "\"300\"" arrives as a quoted string and must grant like a
    /// plain 300. A missing or unknown type still shows the success dialog but grants nothing. An
    /// amount of 0 or -5 shows the failure dialog even though msg says success.
    /// </summary>
    public static IEnumerable<object[]> Gifts() =>
    [
        // propType, propNumber as sent, msg, dialog, gold, fairy stones, time stones, boss tickets, the materials granted
        ["golds", "500", "success", "兑换成功!", 500, 0, 0, 0, ""],
        ["fairystones", "300", "success", "兑换成功!", 0, 300, 0, 0, ""],
        ["timestones", "\"300\"", "success", "兑换成功!", 0, 0, 300, 0, ""],
        ["bosstickets", "70", "success", "兑换成功!", 0, 0, 0, 70, ""],
        ["normalgift", "1", "success", "兑换成功!", 0, 0, 0, 0, "Wood..Cube 100"],
        ["specialgift", "1", "success", "兑换成功!", 0, 0, 0, 0, "BlueSoul..GodFlower 10"],
        ["supergift", "1", "success", "兑换成功!", 0, 0, 0, 0, "GreenHeart..Skull 5"],
        [null!, "300", "success", "兑换成功!", 0, 0, 0, 0, ""],
        ["rubies", "300", "success", "兑换成功!", 0, 0, 0, 0, ""],
        ["fairystones", "300", "code already used", "兑换失败!", 0, 0, 0, 0, ""],
        ["fairystones", "0", "success", "兑换失败!", 0, 0, 0, 0, ""],
        ["fairystones", "-5", "success", "兑换失败!", 0, 0, 0, 0, ""],
    ];

    [Theory]
    [MemberData(nameof(Gifts))]
    public void A_gift_result_grants_by_its_type_and_shows_its_dialog(string? propType, string propNumber, string msg, string dialog,
        long gold, int fairyStones, int timeStones, int tickets, string materials)
    {
        PlayScripted();
        AskGift();
        // A null type leaves the key out of the JSON altogether instead of sending an empty or
        // null value.
        var type = propType == null ? "" : $",\"propType\":\"{propType}\"";
        // The gift result is JSON inside JSON: the inner object travels as the string content of
        // the outer message, so the game has to parse twice.
        ScriptedPublisher.Answer(ScriptedPublisher.Gift($"{{\"propNumber\":{propNumber},\"msg\":\"{msg}\"{type}}}"));

        Assert.Equal(dialog, OpenDialog());
        Assert.Equal((gold, fairyStones, timeStones, tickets), (ItemData.CurrentGold, ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, TournamentData.BossTicket));
        Assert.Equal(materials, Materials());
        // The log holds the parsed number, so the quotes are trimmed before comparing. A null type
        // is interpolated as nothing, which leaves "propType:" followed directly by a space.
        Assert.Contains($"result:{int.Parse(propNumber.Trim('"'))} propType:{propType} msg:{msg}", Logs);
    }

    // The granted materials as "first..last amount", or empty.
    static string Materials()
    {
        // Time stones are left out because the test compares their balance on its own.
        var held = Enum.GetValues<Sort>().Where(s => s != Sort.TimeStone && ItemData.Instance.getOwnedItemCount(s) > 0).ToList();
        if (held.Count == 0) return "";
        var amounts = held.Select(s => ItemData.Instance.getOwnedItemCount(s)).Distinct().ToList();
        // An unbroken run of enum values has as many entries as its span: values 2, 3, 4 give 4 -
        // 2 + 1 = 3, while 2 and 4 give 3 for only two entries. With a gap or mixed amounts the
        // plain list of names is returned, which matches no expected row and shows in the failure
        // what was granted.
        var contiguous = held.Count == held[^1] - held[0] + 1;
        return contiguous && amounts.Count == 1 ? $"{held[0]}..{held[^1]} {amounts[0]}" : string.Join(",", held);
    }

    /// <summary>
    /// The inner text here parses as an object but has no propNumber. A missing propType alone is
    /// accepted in the table above, so it is the absent number that leads to the parse error. The
    /// code stays pending, so a later readable answer can still settle it.
    /// </summary>
    [Fact]
    public void A_gift_answer_that_is_not_an_object_logs_its_parse_error_and_keeps_the_code_outstanding()
    {
        PlayScripted();
        AskGift();
        ScriptedPublisher.Answer(ScriptedPublisher.Gift("{\"msg\":\"success\"}"));
        Assert.Contains(Logs, l => l.StartsWith("gift json parse error..."));
        Assert.True(ZelvornAdControl.current!.GiftCodePending);
    }

    /// <summary>
    /// The lengths are 7, 8, 9, 8 and 0. Eight spaces are sent as they are, so the text is not
    /// trimmed before it is counted. A refused code shows the failure dialog at once and leaves
    /// nothing pending, so the player can try again.
    /// </summary>
    [Theory]
    [InlineData("ABC1234", false)]
    [InlineData("ABCD1234", true)]
    [InlineData("ABCD12345", false)]
    [InlineData("        ", true)]
    [InlineData("", false)]
    public void Only_a_code_of_exactly_eight_characters_goes_to_the_host_as_typed(string code, bool sent)
    {
        PlayScripted();
        AskGift(code);
        Assert.Equal(sent ? [(EventType.Gift, code)] : [], host.Sent);
        Assert.Equal(sent ? "" : "兑换失败!", OpenDialog());
        Assert.Equal(sent, ZelvornAdControl.current!.GiftCodePending);
    }

    /// <summary>
    /// The first answer comes before any request and grants nothing. While FIRST123 is outstanding
    /// SECOND12 is not sent. Of the two answers that follow, the first grants 300 and clears the
    /// pending code, so the second is dropped and the balance stays at 300.
    /// </summary>
    [Fact]
    public void One_code_at_a_time_and_only_an_asked_result_grants()
    {
        PlayScripted();
        var success = ScriptedPublisher.Gift("""{"propNumber":300,"msg":"success","propType":"fairystones"}""");
        ScriptedPublisher.Answer(success);
        Assert.Equal(0, ItemData.CurrentFairyStone);

        AskGift("FIRST123");
        ZelvornAdControl.current!.InputFieldGiftCode!.text = "SECOND12";
        ZelvornAdControl.current.giftExchange();
        Assert.Equal([(EventType.Gift, "FIRST123")], host.Sent);

        ScriptedPublisher.Answer(success);
        ScriptedPublisher.Answer(success);
        Assert.Equal(300, ItemData.CurrentFairyStone);
        // Every result is logged, the dropped ones too.
        Assert.Equal(3, Logs.Count(l => l.StartsWith("result:300")));
    }

    [Fact]
    public void A_login_goes_to_the_host_as_its_record_and_no_log_line_holds_the_token_or_a_code()
    {
        PlayScripted();
        // This needs the listener that the game hands to the login kit while the scene starts, so
        // it can only run after `PlayScripted`.
        host.LogIn();
        AskGift("SECRET12");

        // The login was made before the gift request, so its record is the first message.
        var (type, record) = host.Sent[0];
        Assert.Equal(EventType.USER_INFO, type);
        var json = Engine.Json.JsonNode.Parse(record);
        Assert.Equal(("bramble", "u-42", ScriptedPublisher.Token), (json["userName"].Value, json["userId"].Value, json["token"].Value));
        // Only the type number of an outgoing message is logged. Adding the parameter to this line
        // would put the token and gift codes into the log.
        Assert.Contains("sendMessageToAndroid ------- type:20", Logs);
        Assert.Contains("sendMessageToAndroid ------- type:24", Logs);
        Assert.DoesNotContain(Logs, l => l.Contains(ScriptedPublisher.Token) || l.Contains("SECRET12"));
    }

    /// <summary>
    /// The parameter is the enum member's name, so renaming a member changes what the host
    /// receives. Two equal sends must give two messages, as repeats are not filtered here.
    /// </summary>
    [Fact]
    public void Analytics_go_out_as_type_40_with_the_member_name_every_time()
    {
        PlayScripted();
        StatisticsControl.current!.SendData(StatisticsControl.EventId.event_stage1000);
        StatisticsControl.current.SendData(StatisticsControl.EventId.event_stage1000);
        Assert.Equal([(EventType.Event, "event_stage1000"), (EventType.Event, "event_stage1000")], host.Sent);
    }
}

/// <summary>
/// Uses the plain game fixture instead of the main scene, so the callback given to `LoadScene`
/// decides how many transports exist before the first lookup.
/// </summary>
public class SceneSingletonTests : GameFixture
{
    [Fact]
    public void Without_one_in_the_scene_the_transport_is_made_on_its_own_object_kept_across_loads_and_renamed_at_its_start()
    {
        LoadScene(() => { });
        var made = NativeControl.GetInstance();
        Assert.Equal("NativeControl", made.gameObject.name);
        Assert.Same(made, NativeControl.GetInstance());
        // The new object is called "NativeControl" until its start runs in the next frame. Only
        // then does it carry `ObjectName`.
        Host.Step();
        Assert.Equal(NativeControl.ObjectName, made.gameObject.name);

        // Loading a second scene would destroy an ordinary object, so the instance being alive and
        // still returned shows that it is kept across loads.
        LoadScene(() => { }, "Next");
        Host.Step();
        Assert.True(EngineObject.Alive(made));
        Assert.Same(made, NativeControl.GetInstance());
    }

    /// <summary>
    /// The warning is logged by the lookup that searches the scene. The second call returns the
    /// instance already held and must not warn again, hence exactly one line. The trailing space
    /// belongs to the logged text.
    /// </summary>
    [Fact]
    public void With_two_in_the_scene_it_logs_that_they_are_not_unique_and_keeps_the_one_found()
    {
        NativeControl? first = null;
        LoadScene(() =>
        {
            first = new GameObject("A").AddComponent<NativeControl>();
            new GameObject("B").AddComponent<NativeControl>();
        });
        Assert.Same(first, NativeControl.GetInstance());
        Assert.Contains("singleton objects are not unique ", Logs);
        Assert.Same(first, NativeControl.GetInstance());
        Assert.Single(Logs, l => l == "singleton objects are not unique ");
    }
}
