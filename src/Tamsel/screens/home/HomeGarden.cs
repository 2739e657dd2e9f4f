using Engine;
using Engine.Graphics;
using Engine.UI;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>The strip of ground on the home screen where the chosen characters wander; it sets them up, starts them and sends them off.</summary>
public sealed partial class HomeGarden : Component
{
    internal List<HomeCharacter> _characterList = new();

    public async Task Setup()
    {
        var characters = UserHomeSettingData.instance.GetCharacterList();
        var count = _characterList.Count;
        var rect = ((RectTransform)Transform).Rect;
        var tasks = new List<Task>();
        for (var i = 0; i < count; i++)
        {
            var slot = _characterList[i];
            var id = i < characters.Count ? characters[i].characterId : 0;
            slot.GameObject.SetActive(id != 0);
            if (id != 0)
            {
                // Earlier slots draw in front of later ones.
                tasks.Add(slot.Setup(id, true, count - i, rect));
            }
        }

        await Task.WhenAll(tasks);
    }

    public void StartMotion()
    {
        foreach (var slot in _characterList)
        {
            if (slot.GameObject.ActiveSelf)
            {
                slot.StartMotion();
            }
        }
    }

    public async Task PutCharactersAway()
    {
        var tasks = new List<Task>();
        foreach (var slot in _characterList)
        {
            if (slot.GameObject.ActiveSelf)
            {
                tasks.Add(slot.PutAway());
            }
        }

        await Task.WhenAll(tasks);
    }
}
