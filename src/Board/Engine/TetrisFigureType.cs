/*
 * Numbers the figures so that each value from 0 to 18 is an index into TetrisMasks.All; None lies
 * outside that list.
 */
namespace Zentor.Board.Engine;

/// <summary>A four-cell figure in one of its orientations.</summary>
public enum TetrisFigureType
{
    None = -1,
    HorLine = 0,
    VertLine = 1,
    LetterTDown = 2,
    LetterTLeft = 3,
    LetterTRight = 4,
    LetterTUp = 5,
    Square = 6,
    LetterS1 = 7,
    LetterS2 = 8,
    LetterS3 = 9,
    LetterS4 = 10,
    LetterG1 = 11,
    LetterG2 = 12,
    LetterG3 = 13,
    LetterG4 = 14,
    LetterG5 = 15,
    LetterG6 = 16,
    LetterG7 = 17,
    LetterG8 = 18,
}
