using Brambleward.Engine;

namespace Brambleward.Game.Online;

/// <summary>The base of every game-server client. This edition sends no request, so a client only builds on it.</summary>
public class WebAccess : Behaviour
{
}
