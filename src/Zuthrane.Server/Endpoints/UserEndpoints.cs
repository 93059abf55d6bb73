/*
 * Answers the calls that read and change the player record. GetInfo only reads, while
 * ChangeProfileAsync and RegisterBirthdateAsync follow one path: check the request, then in a
 * write transaction load the UserRow, change it, save it and build the reply from that same row.
 * Checks on the request alone run before the transaction; the one that depends on stored data,
 * whether a birth date is already set, runs inside it. Each refusal is thrown before Save, so the
 * record stays as it was.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>The player record: reading it, the name and language, and the birth date of the age check.</summary>
internal static partial class UserEndpoints
{
    public static void Map(ApiRoutes routes)
    {
        // Only this route hands Map a response writer of its own.
        routes.Map<UserGetInfoRequest, UserGetInfoResponse>(GetInfo, routes.Server.PlayerJson.Write);
        routes.Map<UserChangeProfileRequest, UserChangeProfileResponse>(ChangeProfileAsync);
        routes.Map<UserRegisterBirthdateApiRequest, UserRegisterBirthdateApiResponse>(RegisterBirthdateAsync);
    }

    private static UserGetInfoResponse GetInfo(CallContext call, UserGetInfoRequest request)
    {
        var master = call.Server.Master;
        // The record with its figures from other tables is one statement.
        return call.Server.Database.ReadOneStatement(db => new UserGetInfoResponse
        {
            user = Players.Read(db, master, call.UserId, call.NowSeconds),
            playerEnergy = Players.Energy(master),
        });
    }

    private static async Task<UserChangeProfileResponse> ChangeProfileAsync(CallContext call, UserChangeProfileRequest request)
    {
        if (!Players.IsValidName(request.userName))
        {
            throw new ApiException(ServerErrorCodes.ProfileNameRejected, "name breaks the name rule");
        }

        // The cast accepts any number, so this check is what keeps an undefined language out of
        // the record.
        if (!Enum.IsDefined((LanguageType)request.langType))
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "langType is not a language");
        }

        return await call.Server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            user.Name = request.userName;
            user.LangType = request.langType;
            user.Save(db, call.NowSeconds);
            return new UserChangeProfileResponse { user = Players.ToModel(db, call.Server.Master, user, call.NowSeconds) };
        }, call.Aborted).ConfigureAwait(false);
    }

    // ASCII digits only: \d would also match other scripts' digits, which int.Parse then refuses with a fault.
    [GeneratedRegex(@"^\s*([0-9]{4})-([0-9]{1,2})(?:-([0-9]{1,2}))?\s*$")]
    private static partial Regex BirthdatePattern();

    /// <summary>
    /// A year and month as the age dialog types them ("1990-5"; a day is accepted too), kept as "yyyy-MM". It is set
    /// once: the age check must not be passed by changing it later.
    /// </summary>
    private static async Task<UserRegisterBirthdateApiResponse> RegisterBirthdateAsync(CallContext call, UserRegisterBirthdateApiRequest request)
    {
        // The current month is taken in UTC, not in the player's time zone.
        var today = call.Now.UtcDateTime;
        // The pattern allows any amount of surrounding space, so the length is capped first. A
        // null passes here, becomes an empty string below and fails the match.
        if (request.birthdate is { Length: > 32 })
        {
            throw new ApiException(ServerErrorCodes.BirthdateRejected, "birthdate is too long");
        }

        var match = BirthdatePattern().Match(request.birthdate ?? "");
        if (!match.Success)
        {
            throw new ApiException(ServerErrorCodes.BirthdateRejected, "birthdate is not year-month");
        }

        // The pattern leaves four digits here and one or two below, so parsing can neither fail
        // nor overflow.
        var year = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        var month = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        // The current month is still accepted: in May 2020, 2020-5 passes and 2020-6 does not. The
        // month range must be settled before DaysInMonth below, which throws outside 1 to 12.
        if (year < 1900 || month is < 1 or > 12 || year > today.Year || (year == today.Year && month > today.Month))
        {
            throw new ApiException(ServerErrorCodes.BirthdateRejected, "birthdate is not a past month");
        }

        if (match.Groups[3].Success)
        {
            // The day is checked but not kept: 1990-2-30 is refused, while 1990-2-28 is stored as
            // 1990-02.
            var day = int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
            if (day < 1 || day > DateTime.DaysInMonth(year, month))
            {
                throw new ApiException(ServerErrorCodes.BirthdateRejected, "birthdate day is not in the month");
            }
        }

        // Padding gives one stored form, so 1990-5 and 1990-05 both become 1990-05.
        var text = string.Create(CultureInfo.InvariantCulture, $"{year:D4}-{month:D2}");
        return await call.Server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            // The test uses the row loaded in the transaction that also saves it, so the decision
            // and the write belong together. Sending the same date again is refused as well.
            if (!string.IsNullOrEmpty(user.Birthdate))
            {
                throw new ApiException(ServerErrorCodes.BirthdateAlreadySet);
            }

            user.Birthdate = text;
            user.Save(db, call.NowSeconds);
            return new UserRegisterBirthdateApiResponse { user = Players.ToModel(db, call.Server.Master, user, call.NowSeconds) };
        }, call.Aborted).ConfigureAwait(false);
    }
}
