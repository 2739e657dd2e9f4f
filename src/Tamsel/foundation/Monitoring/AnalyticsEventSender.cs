/*
 * Turns game events into named analytics events with typed parameters and hands them to the
 * current GameContext's service. The Send methods put their values in a positional array, and
 * SendEvent looks up the event name by type, then the parameter names by event name, and pairs
 * names with values by index. Several event types share one event name, so a fixed text or number
 * among the values often tells them apart. The service and clock live in the context, so a context
 * must be current before anything is sent, and the clock must be set before the play-timing event.
 */
using System.Globalization;
using Tamsel.Utility;

namespace Tamsel.Monitoring;

public static class AnalyticsEventSender
{
    public enum EventType
    {
        HAS_PLAYED = 0,
        LOGIN = 1,
        SHOW_TIPS = 2,
        HOME_SETTING_CHARACTER = 3,
        HOME_SETTING_BACKGROUND = 4,
        START_STAGE = 5,
        CLEAR_STAGE = 6,
        CLEAR_STAGE_FIRST_TIME = 7,
        GAIN_CHARACTER = 8,
        USE_CHARACTER = 9,
        POWER_UP_CHARACTER = 10,
        GAIN_SPECIAL_ATTACK = 11,
        USE_SPECIAL_ATTACK = 12,
        POWER_UP_SPECIAL_ATTACK = 13,
        POWER_UP_CAMP = 14,
        SHOW_VKO_WEBSITE = 15,
        PLAY_TIMING = 16,
    }

    // The service's predefined event and parameter names.
    internal const string EventSelectContent = "select_content";
    internal const string EventLevelStart = "level_start";
    internal const string EventLevelEnd = "level_end";
    internal const string EventEarnVirtualCurrency = "earn_virtual_currency";
    internal const string EventLevelUp = "level_up";
    internal const string EventPostScore = "post_score";
    internal const string ParameterContentType = "content_type";
    internal const string ParameterItemId = "item_id";
    internal const string ParameterLevelName = "level_name";
    internal const string ParameterSuccess = "success";
    internal const string ParameterVirtualCurrencyName = "virtual_currency_name";
    internal const string ParameterValue = "value";
    internal const string ParameterLevel = "level";
    internal const string ParameterCharacter = "character";
    internal const string ParameterScore = "score";

    /// <summary>
    /// Each EventType needs an entry here, because SendEvent indexes the map directly and a missing
    /// one throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<EventType, string> _eventTypeEventNameMap = new()
    {
        [EventType.HAS_PLAYED] = "HAS_PLAYED",
        [EventType.LOGIN] = "LOGIN",
        [EventType.SHOW_TIPS] = EventSelectContent,
        [EventType.HOME_SETTING_CHARACTER] = EventSelectContent,
        [EventType.HOME_SETTING_BACKGROUND] = EventSelectContent,
        [EventType.START_STAGE] = EventLevelStart,
        [EventType.CLEAR_STAGE] = EventLevelEnd,
        [EventType.CLEAR_STAGE_FIRST_TIME] = EventLevelEnd,
        [EventType.GAIN_CHARACTER] = EventEarnVirtualCurrency,
        [EventType.USE_CHARACTER] = EventSelectContent,
        [EventType.POWER_UP_CHARACTER] = EventLevelUp,
        [EventType.GAIN_SPECIAL_ATTACK] = EventEarnVirtualCurrency,
        [EventType.USE_SPECIAL_ATTACK] = EventSelectContent,
        [EventType.POWER_UP_SPECIAL_ATTACK] = EventLevelUp,
        [EventType.POWER_UP_CAMP] = EventLevelUp,
        [EventType.SHOW_VKO_WEBSITE] = "SHOW_VKO_WEBSITE",
        [EventType.PLAY_TIMING] = EventPostScore,
    };

    /// <summary>
    /// The order of names is the order in which callers must pass values. Event names absent here,
    /// such as LOGIN, are sent without parameters.
    /// </summary>
    private static readonly Dictionary<string, string[]> _eventNameArgumentNamesMap = new()
    {
        [EventSelectContent] = new[] { ParameterContentType, ParameterItemId },
        [EventLevelStart] = new[] { ParameterLevelName },
        [EventLevelEnd] = new[] { ParameterLevelName, ParameterSuccess },
        [EventEarnVirtualCurrency] = new[] { ParameterVirtualCurrencyName, ParameterValue },
        [EventLevelUp] = new[] { ParameterLevel, ParameterCharacter },
        [EventPostScore] = new[] { ParameterScore },
    };

    /// <summary>Where the running game's events go; the JSON-lines log in its data folder unless replaced.</summary>
    public static IAnalyticsService service
    {
        get
        {
            GameContext context = GameContext.current;
            // Created on first use and then kept in the context, so the data folder should be
            // chosen before the first event: a later UseDataFolder does not rebuild the service.
            return context.analyticsService ??= new JsonLinesAnalyticsService(context.storage.folder.Path);
        }

        set => GameContext.current.analyticsService = value;
    }

    /// <summary>The device's local time, given by the engine's wall clock.</summary>
    public static Func<DateTime>? localClock
    {
        get => GameContext.current.localClock;
        set => GameContext.current.localClock = value;
    }

    /// <summary>
    /// Values match the event's parameter names by position. Surplus values are ignored, while a
    /// missing one counts as null and throws ArgumentException.
    /// </summary>
    public static void SendEvent(EventType eventType, object?[] parameters)
    {
        string eventName = _eventTypeEventNameMap[eventType];
        // No parameter names are listed for this event, so whatever the caller passed is dropped.
        if (!_eventNameArgumentNamesMap.TryGetValue(eventName, out string[]? argumentNames))
        {
            service.LogEvent(eventName, Array.Empty<AnalyticsParameter>());
            return;
        }

        // Every value is checked before anything is logged.
        var built = new AnalyticsParameter[argumentNames.Length];
        for (int i = 0; i < argumentNames.Length; i++)
        {
            // A null or short array becomes a null value here, so it fails in the switch with the
            // message below instead of an index error.
            object? value = parameters is not null && i < parameters.Length ? parameters[i] : null;
            // Only string and int are accepted; a boxed long, float or bool throws too. The int
            // widens to the 64-bit number of AnalyticsParameter. The index in the message counts
            // from 0.
            built[i] = value switch
            {
                string text => AnalyticsParameter.Text(argumentNames[i], text),
                int number => AnalyticsParameter.Number(argumentNames[i], number),
                _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "{0}番目のパラメータの型:{1}には対応していません", i, value?.GetType().Name ?? "null")),
            };
        }

        service.LogEvent(eventName, built);
    }

    public static void SendShowTipsEvent(string tipsName)
    {
        SendEvent(EventType.SHOW_TIPS, new object?[] { "tips", tipsName });
    }

    public static void SendHomeSettingCharacterEvent(string characterName)
    {
        SendEvent(EventType.HOME_SETTING_CHARACTER, new object?[] { "home_character", characterName });
    }

    public static void SendHomeSettingBackgroundEvent(string backgroundName)
    {
        SendEvent(EventType.HOME_SETTING_BACKGROUND, new object?[] { "home_background", backgroundName });
    }

    public static void SendStartStageEvent(string stageName)
    {
        SendEvent(EventType.START_STAGE, new object?[] { stageName });
    }

    /// <summary>
    /// Shares its event name with the first-time clear; the success parameter carries the text
    /// "normal" here and "first" there, which tells the two apart.
    /// </summary>
    public static void SendClearStageEvent(string stageName)
    {
        SendEvent(EventType.CLEAR_STAGE, new object?[] { stageName, "normal" });
    }

    public static void SendClearStageFirstTimeEvent(string stageName)
    {
        SendEvent(EventType.CLEAR_STAGE_FIRST_TIME, new object?[] { stageName, "first" });
    }

    /// <summary>
    /// Sent as earned currency, with the character's name as currency name and 1 as value.
    /// SendGainSpecialAttackEvent uses the same event name with 2.
    /// </summary>
    public static void SendGainCharacterEvent(string characterName)
    {
        SendEvent(EventType.GAIN_CHARACTER, new object?[] { characterName, 1 });
    }

    public static void SendUseCharacterEvent(string characterName)
    {
        SendEvent(EventType.USE_CHARACTER, new object?[] { "battle_character", characterName });
    }

    /// <summary>
    /// Takes the level before and the level after the power-up; see SendLevelUps for how the range
    /// becomes events.
    /// </summary>
    public static void SendPowerUpCharacterEvent(int from, int to, string characterName)
    {
        SendLevelUps(EventType.POWER_UP_CHARACTER, from, to, characterName);
    }

    public static void SendGainSpecialAttackEvent(string specialAttackName)
    {
        SendEvent(EventType.GAIN_SPECIAL_ATTACK, new object?[] { specialAttackName, 2 });
    }

    public static void SendUseSpecialAttackEvent(string specialAttackName)
    {
        SendEvent(EventType.USE_SPECIAL_ATTACK, new object?[] { "battle_special_attack", specialAttackName });
    }

    /// <summary>
    /// The attack's name travels in the parameter called "character", since all level-up events
    /// share one list of parameter names. SendPowerUpCampEvent does the same with its camp
    /// parameter.
    /// </summary>
    public static void SendPowerUpSpecialAttackEvent(int from, int to, string specialAttackName)
    {
        SendLevelUps(EventType.POWER_UP_SPECIAL_ATTACK, from, to, specialAttackName);
    }

    public static void SendPowerUpCampEvent(int from, int to, string campParameterName)
    {
        SendLevelUps(EventType.POWER_UP_CAMP, from, to, campParameterName);
    }

    public static void SendPlayTimingEvent()
    {
        // Unlike the service, the clock has no default, so sending before it is set throws.
        Func<DateTime> clock = localClock ?? throw new InvalidOperationException("The local clock of the analytics events is not set.");
        // The hour goes out as text without a leading zero, from "0" to "23": 09:45 is sent as
        // "9".
        SendEvent(EventType.PLAY_TIMING, new object?[] { clock().Hour.ToString(CultureInfo.InvariantCulture) });
    }

    // One event per level gained, so a jump of several levels counts each of them.
    private static void SendLevelUps(EventType eventType, int from, int to, string name)
    {
        // The starting level is excluded and the final one included: from 3 to 5 sends levels 4
        // and 5. When to is not above from, nothing is sent.
        for (int level = from + 1; level <= to; level++)
        {
            SendEvent(eventType, new object?[] { level, name });
        }
    }
}
