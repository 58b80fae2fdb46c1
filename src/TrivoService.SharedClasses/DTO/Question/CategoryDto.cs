/*
 * Pairs a category's name with the id that questions refer to.
 */
namespace TrivoService.SharedClasses.DTO.Question;

public sealed class CategoryDto
{
    public long Id { get; set; }
    public string Name { get; set; } = null!;
}
