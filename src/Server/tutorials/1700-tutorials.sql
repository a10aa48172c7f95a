-- The missions, sections and gifts of the mission board that have been paid.
CREATE TABLE mission_claims (
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    code      INTEGER NOT NULL,
    PRIMARY KEY (player_id, code)
) STRICT;

-- Posts about the game that players have told us of.
CREATE TABLE promotion_posts (
    id        INTEGER PRIMARY KEY,
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    url       TEXT NOT NULL,
    comment   TEXT NOT NULL,
    sent_at   TEXT NOT NULL
) STRICT;

CREATE INDEX promotion_posts_of_player ON promotion_posts (player_id);
