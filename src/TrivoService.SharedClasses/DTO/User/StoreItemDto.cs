/*
 * Names the store reported at login; an unset value reads as None.
 */
namespace TrivoService.SharedClasses.DTO.User;

public enum StoreItemDto
{
    None = 0,
    CafeBazaar = 1,
    Myket = 2,
}
