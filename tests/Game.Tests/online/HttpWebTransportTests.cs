/*
 * Tests HttpWebTransport over real sockets, with an HttpListener acting as the server. The
 * constructor picks a port and starts the listener before a test sends anything. A test then plays
 * both sides: it sends, takes the incoming context from the listener, answers it, and inspects the
 * finished request. Dispose closes the listener after the test.
 */
using System.Net;
using System.Net.Sockets;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.online;

/// <summary>The HTTP transport against a server on this machine's loopback address: nothing leaves the machine.</summary>
public sealed class HttpWebTransportTests : IDisposable
{
    readonly HttpListener listener = new();
    readonly string address;

    public HttpWebTransportTests()
    {
        // Port 0 makes the system choose a free port, which the listener prefix needs as an
        // explicit number. The probe is stopped first so that the listener can bind the same port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        address = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(address);
        listener.Start();
    }

    /// <summary>
    /// Polls for up to 500 times 10 ms, about five seconds, so a hanging request fails the test
    /// instead of blocking it. The Online prefix tells the type apart from System.Net.WebRequest.
    /// </summary>
    static bool Wait(Online.WebRequest request)
    {
        for (var i = 0; i < 500 && !request.isDone; i++) Thread.Sleep(10);
        return request.isDone;
    }

    [Fact]
    public async Task A_form_is_posted_in_its_order_and_the_reply_comes_with_its_headers()
    {
        // The key b comes before a on purpose: a transport that sorted the fields would send a
        // different body. The space in the value has to arrive as a plus sign.
        var request = new HttpWebTransport().Send("POST", address + "rank", [new("b", "2"), new("a", "x y")]);
        var context = await listener.GetContextAsync();
        var body = await new StreamReader(context.Request.InputStream).ReadToEndAsync();
        context.Response.AddHeader("X-Rank", "7");
        await using (var writer = new StreamWriter(context.Response.OutputStream)) await writer.WriteAsync("\"ok\"");
        context.Response.Close();

        Assert.True(Wait(request!));
        Assert.Equal(("b=2&a=x+y", "/rank", "\"ok\"", ""), (body, context.Request.Url!.AbsolutePath, request!.text, request.error));
        Assert.Equal("7", request.responseHeaders["X-Rank"]);
    }

    [Fact]
    public async Task A_refused_address_fails_and_an_aborted_request_ends_without_reply()
    {
        var bad = new HttpWebTransport().Send("GET", "not an address", []);
        Assert.True(Wait(bad!));
        Assert.NotEqual("", bad!.error);

        var slow = new HttpWebTransport().Send("GET", address + "slow", []);
        // Waiting for the context guarantees that the request has reached the server, so Abort
        // hits one that is truly under way.
        var context = await listener.GetContextAsync();
        slow!.Abort();
        context.Response.Close();
        Assert.True(slow.isDone && slow.aborted);
        // An abort is not reported as an error: both the text and the error stay empty, and only
        // the aborted flag tells it from an empty reply.
        Assert.Equal(("", ""), (slow.text, slow.error));
    }

    public void Dispose() => listener.Close();
}
