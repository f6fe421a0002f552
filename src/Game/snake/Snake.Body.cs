using System.Numerics;
using Engine.Scene;

namespace SnakeGame;

/// <summary>The face textures of the head; "Prop/Img/" + name on the first mesh below the head.</summary>
public static class SnakeFaces
{
    public const string Normal = "she";
    public const string MouthClosed = "she_bizui";
    public const string MouthOpen = "she_zhangzui";
    public const string Dizzy = "she_yun";
    public const string Dead = "siwang";

    /// <summary>The texture of a face, built once per name.</summary>
    public static string Texture(string face) => face switch
    {
        Normal => "Prop/Img/she",
        MouthClosed => "Prop/Img/she_bizui",
        MouthOpen => "Prop/Img/she_zhangzui",
        Dizzy => "Prop/Img/she_yun",
        Dead => "Prop/Img/siwang",
        _ => "Prop/Img/" + face,
    };

    /// <summary>Whether the pupils show with this face (not while dizzy or dead).</summary>
    public static bool ShowsPupils(string face) => face is not (Dizzy or Dead);
}

/// <summary>Growth, bombs, death, revival, faces and effects of the snake.</summary>
public sealed partial class Snake
{
    /// <summary>The face now shown.</summary>
    public string Face { get; private set; } = SnakeFaces.Normal;

    private Engine.Rendering.MeshRenderer? _faceMesh;

    /// <summary>The first mesh in the head's children, looked up before any effect is hung below the head.</summary>
    private Engine.Rendering.MeshRenderer? FindFaceMesh()
    {
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var mesh = SnakeAssets.FirstMesh(Node.GetChild(i));
            if (mesh is not null) return mesh;
        }
        return null;
    }

    /// <summary>Segments kept hidden for reuse.</summary>
    internal int SpareSegments => _spareBodies.Count;

    /// <summary>Adds one segment at the tail: at once, or (a ball was eaten) after the swallowing ripple has run down the body.</summary>
    public void AddBody(bool isAni)
    {
        if (!isAni)
        {
            BuildSegment(animated: false);
            return;
        }
        AudioController.Ins.PlayEffect("bomb");
        eatCount += 10;
        Eat();
        GetEffect();
        var tweens = World.Tweens;
        tweens.Sequence()
            .Append(tweens.Scale(Node, GulpScale, 0.2f))
            .Append(tweens.Scale(Node, HeadScale, 0.2f));
        if (bodys.Count == 0)
        {
            BuildSegment(animated: true);
            return;
        }
        int last = bodys.Count - 1;
        for (int i = 0; i < bodys.Count; i++) bodys[i].Enlarge(i, i == last ? _buildAnimated : null);
    }

    private void BuildSegment(bool animated)
    {
        var body = TakeSegment();
        if (body is null) return;
        if (bodys.Count > 0)
        {
            var last = bodys[^1].Node;
            var prev = bodys.Count > 1 ? bodys[^2].Node : Node;
            body.Node.Position = last.Position + (last.Position - prev.Position);
            body.offset = otherOffset;
            body.target = last;
        }
        else
        {
            body.Node.Position = Node.Position + new Vector3(0f, 0f, firstOffset);
            body.offset = firstOffset;
            body.target = Node;
        }
        if (animated) body.PlayAdd();
        bodys.Add(body);
    }

    private SnakeBody? TakeSegment()
    {
        while (_spareBodies.Count > 0)
        {
            var spare = _spareBodies.Pop();
            if (spare.IsDestroyed) continue;
            spare.ResetForReuse();
            if (spare.Node.Parent != Node.Parent) spare.Node.SetParent(Node.Parent);
            spare.Node.SetActive(true);
            return spare;
        }
        var template = ResourceMgr.GetInstance.Load<Engine.Resources.Template>(SnakeAssets.BodyTemplate, true);
        if (template is null)
        {
            Engine.Logging.Log.Warn("从Resource创建对象失败：" + SnakeAssets.BodyTemplate);
            return null;
        }
        var node = template.Instantiate(World, Node.Parent);
        var body = node.GetComponent<SnakeBody>() ?? node.AddComponent<SnakeBody>();
        body.Owner = this;
        return body;
    }

    /// <summary>Takes a segment out of play and keeps it hidden for the next one.</summary>
    internal void ReleaseSegment(SnakeBody body)
    {
        if (body.IsDestroyed) return;
        body.ResetForReuse();
        body.Node.SetActive(false);
        if (!_spareBodies.Contains(body)) _spareBodies.Push(body);
    }

    internal Node? TakeBurstEffect() => _burstEffects.Take();

    internal void GiveBurstEffect(Node? effect) => _burstEffects.Give(effect);

    /// <summary>
    /// A bomb: with more than 2 segments a ripple runs from the neck to the fourth segment from the tail and then
    /// the last three burst off (so 3 segments lose nothing); with 2 or fewer every segment bursts.
    /// </summary>
    public void RemoveBody()
    {
        int count = bodys.Count;
        if (count > 2)
        {
            for (int i = 0; i <= count - 4; i++)
            {
                bodys[i].Enlarge(i);
                if (i == count - 4) bodys[i].Enlarge(i, _cutTail);
            }
            return;
        }
        for (int i = 0; i < count; i++) bodys[i].Burst(i);
        bodys.Clear();
    }

    private void CutTail()
    {
        for (int k = 0; k < 3 && bodys.Count > 0; k++)
        {
            var tail = bodys[^1];
            bodys.RemoveAt(bodys.Count - 1);
            tail.Burst(k);
        }
    }

    /// <summary>The mouth animation: ten steps 0.1 s apart between closed and open, then the normal face.</summary>
    public void Eat()
    {
        var game = Game;
        if (isDeath || game is null || game.isPause) return;
        eatCount--;
        if (eatCount <= 0)
        {
            SetFace(SnakeFaces.Normal);
            return;
        }
        SetFace(eatCount % 2 == 0 ? SnakeFaces.MouthClosed : SnakeFaces.MouthOpen);
        Invoke(_eat!, 0.1f);
    }

    /// <summary>Shows a face; while dead only the dead face can be shown.</summary>
    public void SetFace(string nameStr)
    {
        if (isDeath && nameStr != SnakeFaces.Dead) return;
        Face = nameStr;
        _faceMesh ??= FindFaceMesh();
        if (_faceMesh is not null) _faceMesh.Material.MainTexture = SnakeFaces.Texture(nameStr);
        bool pupils = SnakeFaces.ShowsPupils(nameStr);
        tongkong1?.SetActive(pupils);
        tongkong2?.SetActive(pupils);
    }

    /// <summary>An eat effect from the pool (a new one when all are busy), played just above the head.</summary>
    public void GetEffect()
    {
        Node? effect = null;
        for (int i = 0; i < pars.Count; i++)
            if (!pars[i].ActiveSelf && !pars[i].IsDestroyed) { effect = pars[i]; break; }
        if (effect is null)
        {
            effect = SnakeAssets.Create(SnakeAssets.EatEffect, Node);
            if (effect is null) return;
            pars.Add(effect);
        }
        effect.SetActive(true);
        effect.LocalPosition = new Vector3(0f, 0.2f, 0f);
        effect.LocalScale = new Vector3(0.5f);
        SnakeAssets.Play(effect);
    }

    /// <summary>The magnet effect round the mouth while the magnet buff is on.</summary>
    public void SetXiTie(bool isA)
    {
        xitie_01?.Destroy();
        xitie_01 = null;
        if (!isA || Node.ChildCount == 0) return;
        xitie_01 = SnakeAssets.Create(SnakeAssets.MagnetEffect, Node.GetChild(0));
        if (xitie_01 is null) return;
        xitie_01.SetActive(true);
        xitie_01.LocalScale = new Vector3(3f);
        xitie_01.LocalPosition = new Vector3(0f, 0f, 0.2f);
        SnakeAssets.Play(xitie_01);
    }

    /// <summary>The snake dies: the dead face, the death burst, and the body scattering a little.</summary>
    public void Death()
    {
        isDeath = true;
        AudioController.Ins.PlayEffect("bomb_explode");
        SetFace(SnakeFaces.Dead);
        HideLine();
        dingzi?.SetActive(false);
        huan?.SetActive(false);
        fsys ??= SnakeAssets.Create(SnakeAssets.DeathEffect, Node);
        if (fsys is not null)
        {
            fsys.SetActive(true);
            fsys.LocalPosition = new Vector3(0f, 0.3f, 0f);
            fsys.LocalScale = new Vector3(0.3f);
            SnakeAssets.Play(fsys);
        }
        for (int i = 0; i < bodys.Count; i++) bodys[i].Death();
    }

    /// <summary>Back to life where the level started, the body lined up behind the head along +Z.</summary>
    public void Resurrection()
    {
        speed = defSpeed;
        HideLine();
        dingzi?.SetActive(false);
        huan?.SetActive(false);
        isDeath = false;
        entity?.ClearHeldBack();
        World.Tweens.Kill(Node);
        Node.LocalScale = HeadScale;
        Node.Position = oriPos;
        Node.LocalEulerAngles = oriAng;
        SetFace(SnakeFaces.Normal);
        targetPos = oriPos;
        for (int i = 0; i < bodys.Count; i++)
        {
            var body = bodys[i];
            World.Tweens.Kill(body.Node);
            body.Node.LocalScale = SnakeBody.RestScale;
            if (i == 0)
            {
                body.Node.Position = Node.Position + new Vector3(0f, 0f, firstOffset);
                body.offset = firstOffset;
            }
            else
            {
                body.Node.Position = bodys[i - 1].Node.Position + new Vector3(0f, 0f, otherOffset);
                body.offset = otherOffset;
            }
        }
    }
}
