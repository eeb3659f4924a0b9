/*
 * Turns game events into analytics messages for the publisher. SendData takes the member's own
 * name as text and hands it to ZelvornAdControl, whose base class sends it to the host as an
 * EventType.Event message. The static current gives callers access to the component from Awake
 * until the statics are reset.
 */
using Brambleward.Engine;

namespace Brambleward.Game.Platform;

/// <summary>The one sender of analytics events; an event's member name is its name on the wire.</summary>
public class StatisticsControl : Behaviour
{
    /// <summary>
    /// The spelling of a member is what the host receives, so event_stage20 goes out as
    /// "event_stage20" and a rename changes the reported event. Numbers must stay distinct, or
    /// ToString could return either of two names.
    /// </summary>
    public enum EventId
    {
        event_enter = 0,
        event_equipment = 1,
        event_tradingskill = 2,
        event_traveler = 3,
        event_damage = 4,
        event_herohp = 5,
        event_bombing = 6,
        event_nomald1 = 7,
        event_nomald2 = 8,
        event_nomald3 = 9,
        event_nomald4 = 10,
        event_nomald5 = 11,
        event_nomald6 = 12,
        event_nomald7 = 13,
        event_stage20 = 14,
        event_stage50 = 15,
        event_stage100 = 16,
        event_stage200 = 17,
        event_stage500 = 18,
        event_stage1000 = 19,
        event_bonusd1 = 20,
        event_bonusd2 = 21,
        event_bonusd3 = 22,
        event_bonusd4 = 23,
        event_bonusd5 = 24,
        event_bonusd6 = 25,
        event_bonusd7 = 26,
        event_100freefairy = 27,
        event_100freetime = 28,
        event_300freefairy = 29,
        event_300freetime = 30,
        event_600freefairy = 31,
        event_600freetime = 32,
        event_1200freefairy = 33,
        event_1200freetime = 34,
        event_damage5 = 35,
        event_herohp5 = 36,
        event_bombing5 = 37,
        event_bossticket = 38,
        event_fairystone = 39,
        event_timestone = 40,
        event_speedup = 41,
        event_contract = 42,
        event_bag = 43,
        event_materialsale = 44,
    }

    public static StatisticsControl? current;

    protected override void Awake() => current = this;

    /// <summary>Sends one event over the publisher bridge, fire and forget: the member's name is the event's name.</summary>
    public void SendData(EventId key) => ZelvornAdControl.current?.sendEvent(key.ToString());

    /// <summary>
    /// Drops the component so that no reference to it outlives a static reset.
    /// </summary>
    [StaticReset]
    static void ResetStatics() => current = null;
}
