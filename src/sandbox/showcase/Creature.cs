/*
 * Draws a creature from its kind and id alone, so the same pair gives the same picture. Draw
 * layers ovals from back to front, the body, then the head with its ear, then the face, and the
 * order of the fills matters because later ones cover earlier ones. Coat and mouth follow the id
 * by the remainders of 7 and 3, so the looks of a kind repeat every 21 ids.
 */
namespace Sandbox;

/// <summary>Draws a small round animal of ellipses. Its kind gives it its ears, and its id its colours.</summary>
static class Creature
{
    const uint ink = 0x231C3C, white = 0xFFFFFF, blush = 0xFF9FB4;

    static readonly (uint coat, uint patch)[] coats =
    [
        (0xFFB35C, 0xFFEBCB), (0x7CD4FF, 0xE3F7FF), (0xC9A0FF, 0xF3E8FF), (0x8BE3A8, 0xEFFFE2),
        (0xFF8FA8, 0xFFE6EC), (0xFFE070, 0xFFFAE0), (0xB7C2DC, 0xF6F8FF),
    ];

    public static Painting Draw(int kind, int id)
    {
        // Id 9 takes coat 9 % 7 = 2, the third. The cast keeps the index from going negative.
        var (coat, patch) = coats[(uint)id % coats.Length];
        Oval ear = kind switch
        {
            0 => new(0.15f, 0.25f, 0.06f, 0.11f, 0.45f),
            1 => new(0.2f, 0.27f, 0.085f, 0.085f),
            _ => new(0.09f, 0.18f, 0.05f, 0.15f, 0.25f),
        };
        Oval[] body = [new(0, 0.63f, 0.16f, 0.14f), new(0.1f, 0.75f, 0.065f, 0.04f), new(0.17f, 0.62f, 0.04f, 0.07f, -0.6f)];
        Oval[] head = [ear, new(0, 0.41f, 0.24f, 0.19f)];

        var picture = new Painting(256);
        Outlined(body);
        picture.Fill(patch, new Oval(0, 0.67f, 0.095f, 0.085f));
        Outlined(head);
        picture.Fill(blush, ear with { width = ear.width / 2, height = ear.height / 2 }, new(0.16f, 0.47f, 0.035f, 0.022f));
        picture.Fill(patch, new Oval(0, 0.49f, 0.085f, 0.06f));
        // The last oval is the mouth, whose height is 0.008, 0.014 or 0.020 by id % 3.
        picture.Fill(ink, new(0.1f, 0.4f, 0.036f, 0.048f), new(0, 0.465f, 0.02f, 0.014f),
            new(0, 0.51f, 0.026f, 0.008f + id % 3 * 0.006f));
        picture.Fill(white, new Oval(0.09f, 0.383f, 0.014f, 0.016f));
        return picture;

        void Outlined(Oval[] parts)
        {
            // The ink of all the parts goes down before any coat, so where parts overlap the coat
            // hides the inner rims and one outline runs round the group.
            picture.Fill(ink,
                [.. parts.Select(part => part with { width = part.width + 0.016f, height = part.height + 0.016f })]);
            picture.Fill(coat, parts);
        }
    }
}
