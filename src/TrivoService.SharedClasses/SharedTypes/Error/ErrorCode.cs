/*
 * Numbers the errors from 100, with gaps between some, so an unset 0 matches no member.
 */
namespace TrivoService.SharedClasses.SharedTypes.Error;

public enum ErrorCode
{
    Unexpected = 100,
    AccessDenied = 101,
    InvalidBodyType = 102,
    BadLogin = 103,
    SyncTimeError = 104,
    UserNotExists = 106,
    AccountIsBanned = 109,
    AccountCreationLimitReached = 110,
    VelnoraIdIsNotExists = 111,
}
