/*
 * Maps a stored account to the reply that both the device login and the WeChat binding send.
 */
using SnakeGame.Protocol;
using SnakeGame.Server.Http;
using SnakeGame.Server.Storage;

namespace SnakeGame.Server.Features.Auth;

/// <summary>The account record the game receives, made from the stored account.</summary>
public static class AccountReplies
{
    /// <summary>
    /// The id is converted with checked, so one above 2147483647 throws instead of wrapping into
    /// another account's number; the advert count and level are merely capped at that value.
    /// </summary>
    public static LoginResponse ToReply(AccountRow account, string packageName, long level = 0) => new()
    {
        package_name = packageName,
        money = Numbers.YuanOf(account.MoneyFen),
        create_time = account.CreateTime,
        user_id = checked((int)account.Id),
        login_time = account.LoginTime,
        rv_count = (int)Math.Min(account.RvCount, int.MaxValue),
        adid = account.Adid,
        device_id = account.DeviceId,
        name = account.WeChatName,
        country = account.Country,
        avatar_url = account.WeChatAvatar,
        token_for_business = account.TokenForBusiness,
        is_bind_wechat = account.WeChatOpenId is null ? 0 : 1,
        level = (int)Math.Min(level, int.MaxValue),
    };
}
