using System.Numerics;

namespace SnakeGame;

/// <summary>Play inside a level: the start, eating and waves, buffs, bombs and the plane, winning, losing, revival.</summary>
public sealed partial class Snake_Game
{
    /// <summary>Balls of the current wave closer than this to the head fly to it while the magnet is on.</summary>
    public const float MagnetReach = 2f;

    /// <summary>Cylinders closer than this to an exploding plane explode with it.</summary>
    public const float MissileReach = 2f;

    /// <summary>How far past its last target the winning snake runs on.</summary>
    public const float VictoryRun = 20f;

    /// <summary>Where the start gate slides to when play starts, and how long it takes.</summary>
    public const float StartGateAwayZ = 10f;
    public const float StartGateAwayTime = 5f;

    /// <summary>The end gate drops in from here when the level is cleared.</summary>
    public const float EndGateDropZ = -8f;

    /// <summary>The snake's first accepted touch starts play; not again, and not while the level is frozen.</summary>
    public void StartGame()
    {
        // A frozen level (the menu after leaving it, an open panel) is not started by a touch on the floor.
        if (isStart || isPause) return;
        isStart = true;
        var gate = GetPropByType(PropType.qidian);
        if (gate is not null) TweenZ(gate.Node, StartGateAwayZ, StartGateAwayTime);
        EventMgrHelper.Ins.PushEvent(EventDef.EnterLevel);
    }

    /// <summary>A ball was eaten: it counts, the snake grows, and the next wave or the end of the level follows.</summary>
    public void AddBody(Prop prop)
    {
        triggerBallNum++;
        triggerwaveBallNum++;
        EventMgrHelper.Ins.PushEvent(EventDef.UpdateLevelPro, triggerBallNum, ballTotalNum);
        snake?.AddBody(true);
        props.Remove(prop);
        prop.Node.Destroy();
        SetHand(3);
        if (triggerBallNum >= ballTotalNum)
        {
            OpenTheEnd();
        }
        else if (triggerwaveBallNum >= waveBallNum)
        {
            currentWave++;
            CreateWave();
        }
    }

    /// <summary>Every ball is eaten: the end gate drops in and the flag rises in front of it.</summary>
    private void OpenTheEnd()
    {
        var gate = GetPropByType(PropType.zhongdian);
        gate?.Node.SetActive(true);
        var flag = GetPropByType(PropType.qi);
        if (flag is null)
        {
            var node = SnakeAssets.Create(SnakeAssets.PropPath(PropType.qi), ObstacleGroup);
            if (node is not null)
            {
                flag = node.AddComponent<Prop>();
                flag.Game = this;
                flag.InitQi();
                props.Add(flag);
            }
        }
        if (flag is not null)
        {
            flag.Node.SetActive(true);
            // With no end gate of its own the flag rises from where it stands.
            var from = gate?.oriPos ?? flag.Node.Position;
            flag.Node.Position = from;
            TweenZ(flag.Node, from.Z + LevelGeometry.FlagRiseZ, 1f, _afterFlagRise);
        }
        if (gate is not null)
        {
            var at = gate.Node.Position;
            gate.Node.Position = new Vector3(at.X, at.Y, EndGateDropZ);
            TweenZ(gate.Node, gate.oriPos.Z, 1f);
        }
        EventMgrHelper.Ins.PushEvent(EventDef.HideTop);
        AudioController.Ins.PlayEffect("exit_gate_entering");
    }

    /// <summary>Grants a buff: the pick-up goes, the effect starts, the buff bar shows it.</summary>
    public void AddBuff(BuffType buff, Prop? prop, float timer)
    {
        if (prop is not null)
        {
            props.Remove(prop);
            prop.Node.Destroy();
        }
        buffs[buff] = true;
        if (snake is not null)
        {
            if (buff == BuffType.JS) snake.speed = snake.addSpedd;
            if (buff == BuffType.CT) snake.SetXiTie(true);
        }
        EventMgrHelper.Ins.PushEvent(EventDef.ShowBuffPro, (int)buff, floatdata0: timer);
    }

    /// <summary>One buff ends (its bar item ran out).</summary>
    public void RepelBuff(BuffType type)
    {
        if (snake is not null)
        {
            if (type == BuffType.JS) snake.speed = snake.defSpeed;
            if (type == BuffType.CT) snake.SetXiTie(false);
        }
        buffs[type] = false;
        EventMgrHelper.Ins.PushEvent(EventDef.RemoveBuff, (int)type);
    }

    /// <summary>Every buff ends.</summary>
    public void ClearBuff()
    {
        if (snake is not null)
        {
            snake.SetXiTie(false);
            snake.speed = snake.defSpeed;
        }
        buffs.Clear();
        EventMgrHelper.Ins.PushEvent(EventDef.ClearBuff);
    }

    public bool IsZT() => buffs.TryGetValue(BuffType.ZT, out bool on) && on;

    private bool IsCT() => buffs.TryGetValue(BuffType.CT, out bool on) && on;

    /// <summary>While the magnet is on, balls of the current wave near the head are pulled in.</summary>
    public void CheckBuff()
    {
        if (!IsCT() || snake is null) return;
        var head = snake.Node.Position;
        for (int i = 0; i < props.Count; i++)
        {
            var p = props[i];
            if (p.isStatic || p.wave != currentWave || p.IsDestroyed) continue;
            if (Vector3.Distance(p.Node.Position, head) < MagnetReach) p.isAdsorption = true;
        }
    }

    /// <summary>A bomb was touched: it goes, and the snake loses segments.</summary>
    public void Burst(Prop prop)
    {
        props.Remove(prop);
        prop.Node.Destroy();
        snake?.RemoveBody();
    }

    /// <summary>The plane met an obstacle or a wall: it explodes, and so does every cylinder within reach of it.</summary>
    public void Missile(Prop prop)
    {
        if (prop.IsExploding) return;
        props.Remove(prop);
        var at = prop.Node.Position;
        prop.Bomb();
        for (int i = props.Count - 1; i >= 0; i--)
        {
            var p = props[i];
            if (!LevelGeometry.IsCylinder(p.propType) || Vector3.Distance(p.Node.Position, at) >= MissileReach) continue;
            props.RemoveAt(i);
            p.Bomb();
        }
    }

    /// <summary>The end gate or the flag was touched: the level is won and the reward follows 2 s later.</summary>
    public void PassLevel()
    {
        if (isvictory) return;
        if (snake is not null) snake.targetPos += new Vector3(0f, 0f, -VictoryRun);
        isStart = false;
        isPause = true;
        isvictory = true;
        SetHand(3);
        GetPropByType(PropType.qi)?.Node.SetActive(false);
        sys ??= SnakeAssets.Create(SnakeAssets.VictoryEffect, Node);
        if (sys is not null)
        {
            sys.SetActive(true);
            SnakeAssets.Play(sys);
        }
        AudioController.Ins.PlayEffect("win");
        _pendingGold = Invoke(_showGold!, 2f);
    }

    public void ShowGold()
    {
        _pendingGold = null;
        ClearBuff();
        SendLevelEvent("Game_finish", DottingType.Tga, currentLevel);
        SendLevelEvent("battle_success", DottingType.Af, currentLevel);
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Gold, new object[] { RedType.common, _nextLevel! });
    }

    /// <summary>The head met an obstacle or a wall: the snake dies and the failure panel follows 1 s later.</summary>
    public void Failure()
    {
        // A snake that has already died (or won) does not fail a second time.
        if (isvictory || snake is { isDeath: true }) return;
        SendLevelEvent("Game_failed", DottingType.Tga, currentLevel);
        SendLevelEvent("battle_fail", DottingType.Af, currentLevel);
        isPause = true;
        snake?.Death();
        _pendingFailure = Invoke(_showFailure!, 1f);
    }

    public void ShowFailure()
    {
        _pendingFailure = null;
        ClearBuff();
        PanelMgr.GetInstance.ShowPanel(PanelName.Panel_Failure);
    }

    /// <summary>The level after the one just won.</summary>
    public void NextLevel()
    {
        SendLevelEvent("level_up", DottingType.Tga, currentLevel);
        SendLevelEvent("game_finish", DottingType.Af, currentLevel);
        DotManager.userSet("Game_level", currentLevel);
        int passed = currentLevel;
        currentLevel++;
        OpenLevel(currentLevel);
        // The passed level's bonus game, if the schedule names one, opens over the level that comes up.
        BonusSchedule.OpenAfter(passed);
    }

    /// <summary>
    /// The failure panel's revival: the snake lives again where the level started and waits, as at the level's
    /// start, for the player's first touch; until then nothing on the field moves, so nothing can run into it.
    /// </summary>
    public void Resurrection()
    {
        snake?.Resurrection();
        ClearBuff();
        isStart = false;
        isPause = false;
    }

    /// <summary>The failure panel's restart.</summary>
    public void ReStart()
    {
        isPause = false;
        OpenLevel(currentLevel);
    }

    /// <summary>Leaves the level for the main screen.</summary>
    public void BackMain()
    {
        isStart = false;
        isPause = true;
        ClearBuff();
        AudioController.Ins.PlayBgm("ambient_futuristic");
        EventMgrHelper.Ins.PushEvent(EventDef.Update_Main);
    }

    /// <summary>Tweens a node's world Z alone, with the library's default ease.</summary>
    private void TweenZ(Engine.Scene.Node node, float z, float duration, Action? done = null)
    {
        var start = node.Position;
        World.Tweens.Float(start.Z, z, duration, v =>
        {
            var p = node.Position;
            p.Z = v;
            node.Position = p;
        }, node).OnComplete(done);
    }
}
