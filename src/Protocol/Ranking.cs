/*
 * Nests the points ranking as ScoreRankResponse, holding RankResponse boards that each pair a list
 * of RankList rows with one Rank_limit; LeaderboardResponse instead carries one user's own fields
 * beside a list of others. Property names are the JSON keys under ProtocolJson, so renaming one
 * changes the wire form.
 */
namespace SnakeGame.Protocol;

// Records declared for a points ranking and a leaderboard. No request of the game answers them yet.

public sealed record RankList
{
    public int user_score { get; set; }
    public string name { get; set; } = "";
    public int user_id { get; set; }
}

public sealed record Rank_limit
{
    public int total { get; set; }
    public int withdraw { get; set; }
}

public sealed record RankResponse
{
    /// <summary>
    /// Starts empty because ProtocolJson refuses a JSON null here.
    /// </summary>
    public List<RankList> rank_list { get; set; } = new();
    public Rank_limit rank_limit { get; set; } = new();
}

public sealed record ScoreRankResponse
{
    public RankResponse score_rank_100 { get; set; } = new();
    public RankResponse score_rank_120 { get; set; } = new();
    public RankResponse score_rank_150 { get; set; } = new();
    public RankResponse score_rank_200 { get; set; } = new();
}

public sealed record RedCountModel
{
    public int times { get; set; }
}

public sealed record LeaderboardResponse
{
    public string userId { get; set; } = "";
    public string userName { get; set; } = "";
    /// <summary>
    /// Text, unlike the numeric user_score, so a JSON number here fails to read.
    /// </summary>
    public string userScore { get; set; } = "";
    public string userLastScore { get; set; } = "";
    public List<LeaderboardUserResponse> listOtherUser { get; set; } = new();
}

public sealed record LeaderboardUserResponse
{
    public string userId { get; set; } = "";
    public string userName { get; set; } = "";
    public string userScore { get; set; } = "";
}
