using Engine;
using Tamsel.Sound;

namespace Tamsel.Battle;

/// <summary>Keeps a crowded battle from stacking one hit sound many times a step: plays are released one per name, 5 steps apart.</summary>
public sealed class InGameSoundUtility : Component
{
    public const int MaxRequestCount = 3;
    public const int MashPlayDelay = 5;

    private readonly Dictionary<string, MashParam> _mashSeDic = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private int _mashSeFrame;

    /// <summary>Raised with the sound's name and the release step each time a sound is played.</summary>
    public event Action<string, int>? Released;

    public void PlayMashSE(string seName)
    {
        if (!_mashSeDic.TryGetValue(seName, out var param))
        {
            param = new MashParam();
            _mashSeDic[seName] = param;
            _names.Add(seName);
        }

        if (param.requestCount < MaxRequestCount)
        {
            if (param.requestCount == 0)
            {
                param.firstPlay = true;
            }

            param.requestCount++;
        }
    }

    public void UpdateMashSE()
    {
        var c = _mashSeFrame;
        _mashSeFrame = c + 1;
        for (var i = 0; i < _names.Count; i++)
        {
            var param = _mashSeDic[_names[i]];
            if (param.requestCount <= 0 || !(param.firstPlay || c - (MashPlayDelay - 1) >= param.lastPlayFrame))
            {
                continue;
            }

            param.requestCount--;
            param.firstPlay = false;
            param.lastPlayFrame = c + 1;
            SoundManager.instance?.PlaySe(_names[i], false);
            Released?.Invoke(_names[i], c + 1);
        }
    }

    private sealed class MashParam
    {
        public int lastPlayFrame;
        public int requestCount;
        public bool firstPlay;
    }
}
