/*
 * Deserialises recipe JSON and passes the result to RecipeValidator, so a returned recipe has met
 * its range checks.
 */
using System.Text.Json;

namespace Kurunoki.ContentBuild.Sound;

/// <summary>Reads and checks a recipe file; every problem is a <see cref="FormatException"/> saying where.</summary>
public static class RecipeReader
{
    /// <summary>
    /// Disallowing unmapped members makes a misspelt property an error instead of a silent default,
    /// and out-of-order metadata lets a voice's "type" follow its other properties.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowOutOfOrderMetadataProperties = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    public static SoundRecipe Parse(string json)
    {
        SoundRecipe? recipe;
        try
        {
            recipe = JsonSerializer.Deserialize<SoundRecipe>(json, Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not a valid recipe: {e.Message}", e);
        }
        catch (NotSupportedException e)
        {
            // Raised, for example, for a voice with no "type", because VoiceSpec is abstract.
            throw new FormatException($"not a valid recipe: {e.Message}", e);
        }

        // The JSON literal null deserialises to null without an exception.
        if (recipe is null)
        {
            throw new FormatException("the recipe is empty");
        }

        RecipeValidator.Validate(recipe);
        return recipe;
    }
}
