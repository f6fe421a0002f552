namespace SnakeGame;

/// <summary>
/// The prop kinds of a level file (the file holds the number). The template of a kind is "Prop/prop/" followed by
/// the member's name exactly. Only the values 0 to 14 are valid.
/// </summary>
public enum PropType
{
    /// <summary>Start gate; the snake is placed in front of it and it slides away when play starts.</summary>
    qidian = 0,
    /// <summary>Finish flag; hidden until every ball is eaten; touching it passes the level.</summary>
    qi = 1,
    /// <summary>End gate; hidden until every ball is eaten; touching it passes the level.</summary>
    zhongdian = 2,
    /// <summary>Obstacle: a round pillar. Touching any cylinder with the head fails the level.</summary>
    Cylinder1 = 3,
    /// <summary>Obstacle: a square block.</summary>
    Cylinder2 = 4,
    /// <summary>Obstacle: a hexagonal pillar.</summary>
    Cylinder3 = 5,
    /// <summary>Obstacle: a bar (a block stretched along X).</summary>
    Cylinder4 = 6,
    /// <summary>Obstacle: a low drum.</summary>
    Cylinder5 = 7,
    /// <summary>Ball: eating it adds a body segment and counts towards the level's progress.</summary>
    qiu = 8,
    /// <summary>Second ball model, same behaviour as <see cref="qiu"/>.</summary>
    qiu_2 = 9,
    /// <summary>Magnet: the magnet buff for 3 s.</summary>
    citie = 10,
    /// <summary>Freeze: the freeze buff for 10 s, every prop motion stops.</summary>
    zanting = 11,
    /// <summary>Bomb: costs the snake body segments.</summary>
    zhadan = 12,
    /// <summary>Plane: takes the snake's heading when touched and flies on, blowing up the obstacles it meets.</summary>
    feiji = 13,
    /// <summary>Speed-up: the speed buff for 10 s.</summary>
    jiasu = 14,
}
